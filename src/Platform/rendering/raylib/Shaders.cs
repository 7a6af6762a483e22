namespace PillarPark.Rendering;

/// <summary>The project's GLSL 330 programs. Attribute and uniform names follow the window library's defaults so it binds them.</summary>
static class Shaders
{
    /// <summary>
    /// The lit surface program for one kind of surface. A software rasteriser runs both sides of a branch, even on a
    /// uniform, so each kind gets its own program with only the work it needs: a texture fetch only where there is a
    /// texture, a shadow tap only where the sun's map can reach, no light for unlit surfaces.
    /// </summary>
    public static (string Vertex, string Fragment) Lit(bool unlit, bool textured, bool shadowed)
    {
        var defines = (unlit ? "#define UNLIT\n" : "") + (textured ? "#define TEXTURED\n" : "") + (shadowed && !unlit ? "#define SHADOWED\n" : "");
        return ("#version 330\n" + defines + LitVertex, "#version 330\n" + defines + LitFragment);
    }

    // Light is worked out per vertex: the sun is directional and surfaces are matte, so flat faces come out exactly as
    // per pixel and curved ones nearly so, for a fraction of the fill cost. Only the shadow tap stays per pixel; fog
    // goes by vertex too, as ground is cut into a grid and far surfaces are small on screen.
    const string LitVertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 lightViewProj;
        uniform vec4 uvTransform;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 viewPosition;
        uniform vec2 fogRange;
        uniform int lampCount;
        uniform vec4 lampPosition[8];
        uniform vec4 lampColor[8];
        uniform vec4 lampSpot[8];
        out vec4 fragColor;
        // rgb: light that no shadow takes away (with the sun's too where there is no shadow tap); a: fog.
        out vec4 fragLight;
        #ifdef TEXTURED
        out vec2 fragTexCoord;
        #endif
        #ifdef SHADOWED
        // xyz: the point in the sun's map; w: how square the sun falls on it.
        out vec4 fragShadow;
        out vec3 fragSun;
        #endif

        // Lamps light per vertex too, as there are far fewer vertices than pixels; the ground is cut into a grid fine
        // enough that their pools come out soft and round. Position w: 1 / range squared; spot w: cosine of the
        // cone's half angle, below -1 for a lamp that shines every way.
        vec3 lampsAt(vec3 p, vec3 n)
        {
            vec3 sum = vec3(0.0);
            for (int i = 0; i < lampCount; i++)
            {
                vec3 d = lampPosition[i].xyz - p;
                float dist2 = dot(d, d);
                float fall = max(1.0 - dist2 * lampPosition[i].w, 0.0);
                vec3 l = d * inversesqrt(max(dist2, 0.0001));
                float facing = max(dot(n, l), 0.0) * 0.75 + 0.25;
                float cone = lampSpot[i].w < -1.0 ? 1.0 : smoothstep(lampSpot[i].w, lampSpot[i].w + 0.06, dot(-l, lampSpot[i].xyz));
                sum += lampColor[i].rgb * (fall * fall * facing * cone);
            }
            return sum;
        }

        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            float fog = clamp((distance(world.xyz, viewPosition) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            fragColor = vertexColor;
            #ifdef TEXTURED
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            #endif
            #ifdef UNLIT
            fragLight = vec4(1.0, 1.0, 1.0, fog);
            #else
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            vec3 light = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5) + lampsAt(world.xyz, n);
            float direct = max(dot(n, -sunDirection), 0.0);
            #ifdef SHADOWED
            // The sun's projection is orthographic: no division, so it interpolates exactly.
            fragShadow = vec4((lightViewProj * world).xyz * 0.5 + 0.5, direct);
            fragSun = sunColor * direct;
            #else
            light += sunColor * direct;
            #endif
            fragLight = vec4(light, fog);
            #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string LitFragment = """
        in vec4 fragColor;
        in vec4 fragLight;
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        #endif
        #ifdef SHADOWED
        in vec4 fragShadow;
        in vec3 fragSun;
        uniform sampler2DShadow texture1;
        uniform float shadowStrength;
        uniform float shadowTexel;
        #endif
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        out vec4 finalColor;

        #ifdef SHADOWED
        // Share of sunlight blocked, from one tap of the depth map's own percentage-closer filter (four texels
        // compared and blended by the texture unit). Past the map's edges the fade has reached zero, and beyond its
        // far side nothing is blocked, so no branch is needed.
        float shadowAt()
        {
            vec3 p = fragShadow.xyz;
            float bias = shadowTexel * (1.0 + 2.5 * (1.0 - fragShadow.w));
            float blocked = 1.0 - texture(texture1, vec3(p.xy, p.z - bias));
            float fade = smoothstep(0.85, 1.0, max(abs(p.x - 0.5), abs(p.y - 0.5)) * 2.0);
            return blocked * (1.0 - fade) * step(p.z, 1.0);
        }
        #endif

        void main()
        {
            vec4 base = colDiffuse * fragColor;
            #ifdef TEXTURED
            base *= texture(texture0, vec2(fragTexCoord.x, 1.0 - fragTexCoord.y));
            #endif
            vec3 light = fragLight.rgb;
            #ifdef SHADOWED
            light += fragSun * (1.0 - shadowAt() * shadowStrength);
            #endif
            finalColor = vec4(mix(base.rgb * light, fogColor, fragLight.a), base.a);
        }
        """;

    /// <summary>Positions only: the shadow pass and the full-window sky.</summary>
    public const string PositionVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    // A rectangle given in clip space, pushed to the far plane so it only fills pixels no surface has covered. Each
    // corner's view ray comes from the inverse of the camera's view-projection; rays between them are linear on screen.
    // A grid of rectangles given in clip space, pushed to the far plane so it only fills pixels no surface has covered.
    // Each corner's view ray comes from the inverse of the camera's view-projection, and the gradient is worked out per
    // corner: the grid is fine enough that the pixels between only blend, which a software rasteriser does cheaply.
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 inverseViewProj;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        out vec3 fragSky;
        void main()
        {
            vec4 near = inverseViewProj * vec4(vertexPosition.xy, -1.0, 1.0);
            vec4 far = inverseViewProj * vec4(vertexPosition.xy, 1.0, 1.0);
            vec3 ray = far.xyz / far.w - near.xyz / near.w;
            float t = pow(clamp(normalize(ray).y, 0.0, 1.0), 0.55);
            fragSky = mix(skyHorizon, skyTop, t);
            gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
        }
        """;

    public const string SkyFragment = """
        #version 330
        in vec3 fragSky;
        out vec4 finalColor;
        void main() { finalColor = vec4(fragSky, 1.0); }
        """;

    // Outside the mask, the distance to the nearest masked texel within the width gives a line with a soft outer edge.
    public const string OutlineFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        uniform float outlineWidth;
        uniform vec4 outlineColor;
        out vec4 finalColor;
        void main()
        {
            if (texture(texture0, fragTexCoord).r > 0.5) discard;
            int reach = int(ceil(outlineWidth));
            float limit = (outlineWidth + 0.5) * (outlineWidth + 0.5);
            float nearest = limit;
            for (int y = -reach; y <= reach; y++)
                for (int x = -reach; x <= reach; x++)
                {
                    float d = float(x * x + y * y);
                    if (d >= nearest) continue;
                    if (texture(texture0, fragTexCoord + vec2(x, y) * texel).r > 0.5) nearest = d;
                }
            float alpha = clamp(outlineWidth + 0.5 - sqrt(nearest), 0.0, 1.0);
            if (alpha <= 0.0) discard;
            finalColor = vec4(outlineColor.rgb, outlineColor.a * alpha);
        }
        """;
}
