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
    // per pixel and curved ones nearly so, for a fraction of the fill cost. Fog goes by vertex too, as ground is cut
    // into a grid and far surfaces are small on screen. A software rasteriser pays for every value handed from vertex
    // to pixel and for every step per pixel, so the vertex hands over finished colours: a surface without texture or
    // shadow is filled with its vertices' colour alone, and the shadow tap only moves it between its sunlit and its
    // shaded colour.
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
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float shadowStrength;
        uniform float shadowTexel;
        uniform int lampCount;
        uniform vec4 lampPosition[8];
        uniform vec4 lampColor[8];
        uniform vec4 lampSpot[8];
        // rgb: the colour in the deepest shadow the surface can get (the whole colour where there is no tap), fog
        // added unless a texture is still to multiply it; a: the surface's alpha.
        out vec4 fragColor;
        #ifdef TEXTURED
        out vec2 fragTexCoord;
        out vec3 fragFog;
        #endif
        #ifdef SHADOWED
        // What the sun adds where nothing blocks it, and where the point lies in the sun's map, bias taken off.
        out vec3 fragSunlit;
        out vec3 fragShadow;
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
            vec4 base = colDiffuse * vertexColor;
            #ifdef UNLIT
            vec3 light = vec3(1.0);
            #else
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            vec3 light = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5) + lampsAt(world.xyz, n);
            float direct = max(dot(n, -sunDirection), 0.0);
            light += sunColor * direct;
            #endif
            vec3 lit = base.rgb * light * (1.0 - fog);
            #ifdef SHADOWED
            // The sun's projection is orthographic: no division, so it interpolates exactly. Past the map's edges the
            // shadow has faded to nothing, and beyond its far side nothing is blocked.
            vec3 p = (lightViewProj * world).xyz * 0.5 + 0.5;
            float fade = smoothstep(0.85, 1.0, max(abs(p.x - 0.5), abs(p.y - 0.5)) * 2.0);
            fragSunlit = base.rgb * sunColor * (direct * shadowStrength * (1.0 - fade) * step(p.z, 1.0) * (1.0 - fog));
            fragShadow = vec3(p.xy, p.z - shadowTexel * (1.0 + 2.5 * (1.0 - direct)));
            lit -= fragSunlit;
            #endif
            #ifdef TEXTURED
            vec2 uv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragTexCoord = vec2(uv.x, 1.0 - uv.y);
            fragFog = fogColor * fog;
            fragColor = vec4(lit, base.a);
            #else
            fragColor = vec4(lit + fogColor * fog, base.a);
            #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string LitFragment = """
        in vec4 fragColor;
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        in vec3 fragFog;
        uniform sampler2D texture0;
        #endif
        #ifdef SHADOWED
        in vec3 fragSunlit;
        in vec3 fragShadow;
        // One tap of the depth map's own percentage-closer filter: four texels compared and blended by the texture unit.
        uniform sampler2DShadow texture1;
        #endif
        out vec4 finalColor;

        void main()
        {
            vec4 colour = fragColor;
            #ifdef SHADOWED
            colour.rgb += fragSunlit * texture(texture1, fragShadow);
            #endif
            #ifdef TEXTURED
            vec4 texel = texture(texture0, fragTexCoord);
            colour = vec4(colour.rgb * texel.rgb + fragFog, colour.a * texel.a);
            #endif
            finalColor = colour;
        }
        """;

    /// <summary>Positions only: the shadow pass and the full-window sky.</summary>
    public const string PositionVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>The material's colour, whatever the mesh's own: highlights' masks and glows.</summary>
    public const string FlatFragment = """
        #version 330
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() { finalColor = colDiffuse; }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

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

    // The outline's distance to the mask is found in two passes of a line of taps each, not one pass of a square of
    // them: first each texel's nearest masked texel along its row (stored as the count of texels, 255 for none within
    // reach), then, down the column, the nearest of those rows' distances, which is the exact distance in the square.
    public const string OutlineRowFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        uniform float outlineWidth;
        out vec4 finalColor;
        void main()
        {
            int reach = int(ceil(outlineWidth));
            float nearest = 255.0;
            for (int x = -reach; x <= reach; x++)
                if (texture(texture0, fragTexCoord + vec2(float(x) * texel.x, 0.0)).r > 0.5) nearest = min(nearest, abs(float(x)));
            finalColor = vec4(nearest / 255.0, 0.0, 0.0, 1.0);
        }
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
            if (texture(texture0, fragTexCoord).r < 0.5 / 255.0) discard;
            int reach = int(ceil(outlineWidth));
            float nearest = (outlineWidth + 0.5) * (outlineWidth + 0.5);
            for (int y = -reach; y <= reach; y++)
            {
                float row = floor(texture(texture0, fragTexCoord + vec2(0.0, float(y) * texel.y)).r * 255.0 + 0.5);
                nearest = min(nearest, row * row + float(y * y));
            }
            float alpha = clamp(outlineWidth + 0.5 - sqrt(nearest), 0.0, 1.0);
            if (alpha <= 0.0) discard;
            finalColor = vec4(outlineColor.rgb, outlineColor.a * alpha);
        }
        """;
}
