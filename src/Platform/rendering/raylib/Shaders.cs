namespace PillarPark.Rendering;

/// <summary>The project's GLSL 330 programs. Attribute and uniform names follow the window library's defaults so it binds them.</summary>
static class Shaders
{
    // Light is worked out per vertex: the sun is directional and surfaces are matte, so flat faces come out exactly as
    // per pixel and curved ones nearly so, for a fraction of the fill cost. Only shadow and fog stay per pixel.
    public const string LitVertex = """
        #version 330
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
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 viewPosition;
        uniform vec2 fogRange;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragLight;
        out vec3 fragAmbient;
        out float fragFacing;
        out float fragFog;
        uniform int lampCount;
        uniform vec4 lampPosition[8];
        uniform vec4 lampColor[8];
        uniform vec4 lampSpot[8];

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
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            // Fog too goes by vertex: ground is cut into a grid, and far surfaces are small on screen.
            fragFog = clamp((distance(world.xyz, viewPosition) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = vertexColor;
            // The sun's projection is orthographic: no division, so it interpolates exactly.
            fragLight = (lightViewProj * world).xyz * 0.5 + 0.5;
            fragAmbient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5) + lampsAt(world.xyz, n);
            fragFacing = dot(n, -sunDirection);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragLight;
        in vec3 fragAmbient;
        in float fragFacing;
        in float fragFog;
        uniform sampler2D texture0;
        uniform sampler2DShadow texture1;
        uniform vec4 colDiffuse;
        uniform vec3 sunColor;
        uniform vec3 fogColor;
        uniform float shadowStrength;
        uniform float shadowTexel;
        uniform int shadowsOn;
        uniform int receiveShadows;
        uniform int unlit;
        uniform int textured;
        out vec4 finalColor;

        // Share of sunlight blocked, from one tap of the depth map's own percentage-closer filter (four texels
        // compared and blended by the texture unit). Software rasterisers run both sides of a branch, so a finer
        // filter behind one would cost its taps on every pixel.
        float shadowAt(float facing)
        {
            vec3 p = fragLight;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 0.0;
            float bias = shadowTexel * (1.0 + 2.5 * (1.0 - facing));
            float blocked = 1.0 - texture(texture1, vec3(p.xy, p.z - bias));
            float fade = smoothstep(0.85, 1.0, max(abs(p.x - 0.5), abs(p.y - 0.5)) * 2.0);
            return blocked * (1.0 - fade);
        }

        void main()
        {
            vec4 base = colDiffuse * fragColor;
            if (textured == 1) base *= texture(texture0, vec2(fragTexCoord.x, 1.0 - fragTexCoord.y));
            vec3 color = base.rgb;
            if (unlit == 0)
            {
                float direct = max(fragFacing, 0.0);
                float shadow = 0.0;
                if (shadowsOn == 1 && receiveShadows == 1 && direct > 0.0) shadow = shadowAt(direct) * shadowStrength;
                color = base.rgb * (fragAmbient + sunColor * direct * (1.0 - shadow));
            }
            finalColor = vec4(mix(color, fogColor, fragFog), base.a);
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
