namespace Cinderwake.Desktop.Rendering;

/// <summary>The GLSL 330 programs of the renderer.</summary>
internal static class ShaderSources
{
    // The art is lit per vertex (sun, sky fill, point lights, rim and fog distance), textured or not; each pixel
    // adds only its texture, its share of shadow and the fog blend, which keeps software GL within its frame.
    /// <summary>
    /// The lit corner program, built with the same answers as its pixel program. The draw's tint is the same over a
    /// triangle, so each corner's colour is lit here, and everything the shadow map cannot take away (the sky fill,
    /// the point lights, the rim, the emission and the sun wherever no shadow falls) is summed into one colour: only
    /// a program with <paramref name="shadowMap"/> carries the sun's part that the map may take. <paramref
    /// name="textured"/> carries the rim and the emission apart, since the texture does not tint them; only a program
    /// with <paramref name="stripes"/> carries the water's band phase, and only one with <paramref name="fog"/> the
    /// fog distance. The corners sum the first <paramref name="lights"/> point lights (none, two or four): a draw
    /// that fewer lights reach takes a program that spends nothing on the places it leaves black.
    /// </summary>
    public static string LitVertex(bool textured, bool stripes, bool shadowMap, bool fog, int lights) =>
        LitVertexSource.Replace(
            "#version 330\n",
            LitDefines(textured, stripes, shadowMap, fog) + $"#define POINT_LIGHTS {lights}\n"
        );

    /// <summary>
    /// The lit pixel program; <paramref name="textured"/> false leaves out the texture lookup, only a program with
    /// <paramref name="stripes"/> draws the water's moving bands, and only one with <paramref name="shadowMap"/>
    /// looks into the sun's shadow map: the others are for draws that lie wholly outside its reach. Only one with
    /// <paramref name="fog"/> blends in the fog: the others are for draws wholly nearer than where it starts.
    /// </summary>
    public static string LitFragment(bool textured, bool stripes, bool shadowMap = true, bool fog = true) =>
        LitFragmentSource.Replace("#version 330\n", LitDefines(textured, stripes, shadowMap, fog));

    private static string LitDefines(bool textured, bool stripes, bool shadowMap, bool fog) =>
        "#version 330\n"
        + (textured ? "#define TEXTURED\n" : "")
        + (stripes ? "#define STRIPES\n" : "")
        + (shadowMap ? "#define SHADOW_MAP\n" : "")
        + (fog ? "#define FOG\n" : "");

    // Software GL sets up a plane for every value a corner hands on, for every triangle, and interpolates it at every
    // pixel: the corners hand on as few as the picture needs, packed four to a value, and whatever is the same over
    // a draw is folded into them rather than picked again at each pixel.
    private const string LitVertexSource = """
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
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 emission;
        uniform vec3 cameraPos;
        uniform vec3 fogParams;
        uniform vec4 shadowParams;
        uniform vec4 surface;
        uniform vec4 colDiffuse;
        uniform float time;
        #if POINT_LIGHTS > 0
        uniform vec4 pointPosRange[POINT_LIGHTS];
        uniform vec3 pointColor[POINT_LIGHTS];
        #endif
        // rgb: the colour no shadow takes away; a: the alpha.
        out vec4 litColor;
        #ifdef SHADOW_MAP
        // The sun's part that the map decides over, already scaled by how dark the shadow is.
        out vec3 sunPart;
        // xyz: the biased position in the sun's map; w: how far into the fog.
        out vec4 shadowCoord;
        #elif defined(FOG)
        out float fogAmount;
        #endif
        #ifdef TEXTURED
        out vec2 uv;
        out vec3 rimPart;
        #endif
        #ifdef STRIPES
        out float stripePhase;
        #endif

        #if POINT_LIGHTS > 0
        // A light's w is one over its range; square roots and divisions are the dearest work a corner does.
        vec3 pointLight(vec4 posRange, vec3 color, vec3 n, vec3 at)
        {
            vec3 toLight = posRange.xyz - at;
            float inverse = inversesqrt(max(dot(toLight, toLight), 1e-8));
            float d = dot(toLight, toLight) * inverse;
            float fade = clamp(1.0 - d * posRange.w, 0.0, 1.0);
            return color * (fade * fade * clamp(dot(n, toLight) * inverse * 0.75 + 0.25, 0.0, 1.0));
        }

        // Any loop makes software GL's corner program far dearer than the lights in it, and an array read at a place
        // known only while it runs is read lane by lane: the program's lights are read at fixed places, with no loop,
        // and the ones a draw does not have are black and add nothing.
        vec3 pointLights(vec3 n, vec3 at)
        {
            vec3 sum = pointLight(pointPosRange[0], pointColor[0], n, at);
            sum += pointLight(pointPosRange[1], pointColor[1], n, at);
        #if POINT_LIGHTS > 2
            sum += pointLight(pointPosRange[2], pointColor[2], n, at);
            sum += pointLight(pointPosRange[3], pointColor[3], n, at);
        #endif
            return sum;
        }
        #endif

        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 worldPos = world.xyz;
            vec3 n = normalize(mat3(matNormal) * vertexNormal);
            vec3 toEye = cameraPos - worldPos;
            // A two-sided face seen from behind is lit on the side that shows.
            if (surface.w > 0.5 && dot(n, toEye) < 0.0) n = -n;
            // The draw's tint is the same at every corner, so it is carried in the colour.
            vec4 tint = vertexColor * colDiffuse;
            float ndl = dot(n, -sunDir);
            // A soft terminator keeps the flat-shaded faces readable.
            float diffuse = clamp(ndl * 0.85 + 0.15, 0.0, 1.0);
            vec3 openLight = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
        #if POINT_LIGHTS > 0
            openLight += pointLights(n, worldPos);
        #endif
            float inverseEye = inversesqrt(dot(toEye, toEye));
            float away = 1.0 - clamp(dot(n, toEye) * inverseEye, 0.0, 1.0);
            vec3 rim = ambientSky * (away * away * away * 0.25);
            // An unlit surface shows its colour as it is.
            bool unlit = surface.x > 0.5;
            vec3 sun = unlit ? vec3(0.0) : tint.rgb * sunColor * diffuse;
            // Where shadows fall (the camera is lit by the map's sun and the surface takes them) a quarter of the
            // sun stays even in shadow, a face turned from the sun keeps only that quarter, and the map decides over
            // the rest; elsewhere the sun is whole.
            bool shadowed = shadowParams.x > 0.0 && surface.z > 0.5;
            float sureShare = shadowed ? 0.25 : 1.0;
            float mapShare = shadowed && ndl > 0.0 ? 0.75 : 0.0;
            vec3 open = unlit ? tint.rgb : tint.rgb * openLight;
        #ifdef TEXTURED
            uv = vertexTexCoord * uvTransform.zw + uvTransform.xy;
            rimPart = (unlit ? vec3(0.0) : rim) + emission;
        #else
            open += unlit ? emission : rim + emission;
        #endif
            open += sun * sureShare;
        #ifdef SHADOW_MAP
            // The map lets through between all of its share and one less the shadow's strength.
            vec3 mapped = sun * mapShare;
            open += mapped * (1.0 - shadowParams.z);
            sunPart = mapped * shadowParams.z;
            float slope = 1.0 - clamp(ndl, 0.0, 1.0);
            float bias = shadowParams.w * (1.0 + 3.0 * slope);
            // The sun's view is orthographic (w stays one), so its map position, already biased, interpolates
            // straight.
            vec3 p = (lightViewProj * world).xyz * 0.5 + 0.5;
            shadowCoord.xyz = vec3(p.xy, p.z - bias);
        #else
            open += sun * mapShare;
        #endif
            litColor = vec4(open, tint.a);
        #ifdef FOG
            // fogParams.y is one over the fog's depth.
            float fog = (dot(toEye, toEye) * inverseEye - fogParams.x) * fogParams.y;
        #ifdef SHADOW_MAP
            shadowCoord.w = fog;
        #else
            fogAmount = fog;
        #endif
        #elif defined(SHADOW_MAP)
            shadowCoord.w = 0.0;
        #endif
        #ifdef STRIPES
            stripePhase = worldPos.x * 0.7 + worldPos.z * 1.3 + time * surface.y * 2.0;
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Software GL runs both sides of every branch for every pixel, and a lookup under a branch is paid for all the
    // same: the pixel program picks values instead of branching, and what only some draws need lives in a program
    // of its own.
    private const string LitFragmentSource = """
        #version 330
        in vec4 litColor;
        #ifdef SHADOW_MAP
        in vec3 sunPart;
        in vec4 shadowCoord;
        #define DEPTH_INTO_FOG shadowCoord.w
        #elif defined(FOG)
        in float fogAmount;
        #define DEPTH_INTO_FOG fogAmount
        #endif
        #ifdef TEXTURED
        in vec2 uv;
        in vec3 rimPart;
        #endif
        #ifdef STRIPES
        in float stripePhase;
        #endif
        uniform sampler2D texture0;
        uniform sampler2DShadow shadowMap;
        uniform vec3 fogColor;
        uniform vec4 surface;
        // 1 for a solid: its samples hide the sky whole, whatever alpha its colour or texture carries.
        uniform float solid;
        out vec4 finalColor;

        void main()
        {
            vec3 color = litColor.rgb;
        #ifdef SHADOW_MAP
            // Within the map's reach, what the map lets through: one filtered depth comparison (the four nearest
            // texels blended, a soft edge a texel wide).
            vec3 p = shadowCoord.xyz;
            bool outside = p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0;
            color += sunPart * (outside ? 1.0 : texture(shadowMap, p));
        #endif
        #ifdef TEXTURED
            vec4 texel = texture(texture0, uv);
            color = texel.rgb * color + rimPart;
            float a = texel.a * litColor.a;
        #else
            float a = litColor.a;
        #endif
        #ifdef STRIPES
            color += vec3(0.12 - 0.12 * surface.x) * smoothstep(0.85, 1.0, sin(stripePhase));
        #endif
        #ifdef FOG
            float f = clamp(DEPTH_INTO_FOG, 0.0, 1.0);
            color = mix(color, fogColor, f * f * (3.0 - 2.0 * f));
        #endif
            finalColor = vec4(color, max(a, solid));
        }
        """;

    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(gl_FragCoord.z); }
        """;

    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform mat4 invViewProj;
        out vec3 ray;
        // On the far plane, behind everything drawn over it. The view ray is a straight function of the screen
        // position, so it is found at the corners and carried across.
        void main()
        {
            vec2 ndc = (mvp * vec4(vertexPosition, 1.0)).xy;
            vec4 nearP = invViewProj * vec4(ndc, -1.0, 1.0);
            vec4 farP = invViewProj * vec4(ndc, 1.0, 1.0);
            ray = farP.xyz / farP.w - nearP.xyz / nearP.w;
            gl_Position = vec4(ndc, 1.0, 1.0);
        }
        """;

    /// <summary>
    /// The sky's pixel program; <paramref name="sun"/> false leaves out the sun's disc and glow, for a view that
    /// holds no part of them.
    /// </summary>
    public static string SkyFragment(bool sun) => WithSky(SkyFragmentSource, sun);

    /// <summary>
    /// The resolve of a smoothed picture drawn over a clear target: each pixel is the mean of its samples, each one
    /// over the sky (as <see cref="SkyFragment"/> paints it) as far as it leaves the sky showing; with
    /// <paramref name="farthest"/> it also takes the farther depth of two samples on opposite sides of the pixel's middle, nearly what
    /// <see cref="FarthestSampleFragment"/> takes from all four.
    /// </summary>
    public static string SkyResolveFragment(bool sun, bool farthest) =>
        WithSky(
            farthest
                ? SkyResolveSource.Replace("#version 330\n", "#version 330\n#define FARTHEST\n")
                : SkyResolveSource,
            sun
        );

    /// <summary>
    /// The corner program of <see cref="SkyResolveFragment"/>: the sky's height gradient is worked out at the corners
    /// of strips a few pixels high and carried across, as only the sun's disc and glow need working out at each pixel.
    /// </summary>
    public static string SkyResolveVertex(bool sun) => WithSky(SkyResolveVertexSource, sun);

    private const string SkyResolveVertexSource = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform mat4 invViewProj;
        out vec3 gradient;
        #ifdef SUN
        out vec3 ray;
        #endif
        void main()
        {
            vec2 ndc = (mvp * vec4(vertexPosition, 1.0)).xy;
            vec4 nearP = invViewProj * vec4(ndc, -1.0, 1.0);
            vec4 farP = invViewProj * vec4(ndc, 1.0, 1.0);
            vec3 toward = farP.xyz / farP.w - nearP.xyz / nearP.w;
            gradient = skyGradient(normalize(toward));
        #ifdef SUN
            ray = toward;
        #endif
            gl_Position = vec4(ndc, 1.0, 1.0);
        }
        """;

    private static string WithSky(string source, bool sun) =>
        source.Replace("#version 330\n", (sun ? "#version 330\n#define SUN\n" : "#version 330\n") + SkyColour);

    private const string SkyColour = """
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyBottom;
        uniform vec4 sunDisc;
        uniform vec3 sunToward;
        uniform float sunCos;
        // The sky's colour in the direction dir (of length one), from its height alone.
        vec3 skyGradient(vec3 dir)
        {
            float h = dir.y;
            return h > 0.0
                ? mix(skyHorizon, skyTop, pow(clamp(h * 2.2, 0.0, 1.0), 0.55))
                : mix(skyHorizon, skyBottom, clamp(-h * 5.0, 0.0, 1.0));
        }
        // The sun's disc and glow over the sky's colour in the direction dir, where a program shows them.
        vec3 withSun(vec3 color, vec3 dir)
        {
        #ifdef SUN
            float d = dot(dir, sunToward);
            float disc = smoothstep(sunCos - 0.0015, sunCos + 0.0015, d);
            // The glow falls off as the 48th power, by squaring rather than by a pow for every pixel.
            float d2 = max(d, 0.0) * max(d, 0.0);
            float d4 = d2 * d2;
            float d16 = d4 * d4 * d4 * d4;
            float glow = d16 * d16 * d16 * 0.25;
            color = mix(color, sunDisc.rgb, clamp(disc * sunDisc.a + glow * sunDisc.a, 0.0, 1.0));
        #endif
            return color;
        }
        vec3 skyColour(vec3 ray)
        {
            vec3 dir = normalize(ray);
            return withSun(skyGradient(dir), dir);
        }

        """;

    private const string SkyFragmentSource = """
        #version 330
        in vec3 ray;
        out vec4 finalColor;
        void main() { finalColor = vec4(skyColour(ray), 1.0); }
        """;

    // Every sample starts clear, at alpha 0; whatever the world draws opaque leaves alpha 1, and what is blended over
    // the clear is premultiplied with its alpha telling how much of the sky it hides. The depth samples are read only
    // where something drawn after the resolve needs them.
    private const string SkyResolveSource = """
        #version 330
        in vec3 gradient;
        #ifdef SUN
        in vec3 ray;
        #endif
        uniform sampler2DMS colourSamples;
        uniform sampler2DMS depthSamples;
        uniform ivec2 origin;
        out vec4 finalColor;
        void main()
        {
            ivec2 p = ivec2(gl_FragCoord.xy) - origin;
            vec4 sum = texelFetch(colourSamples, p, 0) + texelFetch(colourSamples, p, 1)
                + texelFetch(colourSamples, p, 2) + texelFetch(colourSamples, p, 3);
            vec3 color = sum.rgb;
            float open = 4.0 - sum.a;
        #ifdef SUN
            vec3 sky = withSun(gradient, normalize(ray));
        #else
            vec3 sky = gradient;
        #endif
            if (open > 0.0)
                color += open * sky;
            finalColor = vec4(color * 0.25, 1.0);
        #ifdef FARTHEST
            // The farther of two samples on opposite sides of the pixel's middle: an edge across the pixel nearly
            // always leaves one of them open, and reading the depth samples is the dearest part of the resolve.
            gl_FragDepth = max(texelFetch(depthSamples, p, 0).r, texelFetch(depthSamples, p, 3).r);
        #endif
        }
        """;

    public const string MotionBlurFragment = """
        #version 330
        in vec2 uv;
        in vec4 tint;
        uniform sampler2D texture0;
        uniform sampler2D depthTexture;
        uniform float _BlurSize;
        uniform mat4 _CurVPInverse;
        uniform mat4 _LastVP;
        out vec4 finalColor;
        const int Taps = 8;
        // The picture's depth is the engine's clip depth 0..1, so the pixel's world point comes back through the
        // inverse view-projection; the last frame's view-projection says where that point stood then.
        void main()
        {
            vec4 here = texture(texture0, uv);
            vec4 ndc = vec4(uv * 2.0 - 1.0, texture(depthTexture, uv).r, 1.0);
            vec4 world = _CurVPInverse * ndc;
            vec4 before = _LastVP * vec4(world.xyz / world.w, 1.0);
            // Before the first frame there is no last view (a zero matrix), and a point behind the last view has no
            // place in it: the picture stays sharp.
            if (before.w <= 1e-5 || abs(world.w) <= 1e-8)
            {
                finalColor = vec4(here.rgb, 1.0);
                return;
            }
            vec2 motion = (uv - (before.xy / before.w * 0.5 + 0.5)) * _BlurSize;
            vec3 sum = here.rgb;
            for (int i = 1; i < Taps; i++)
                sum += texture(texture0, clamp(uv - motion * (float(i) / float(Taps - 1)), 0.0, 1.0)).rgb;
            finalColor = vec4(sum / float(Taps), 1.0);
        }
        """;

    /// <summary>
    /// Writes each pixel the farthest depth among the samples of a smoothed picture's pixel, leaving colour alone: what
    /// is drawn afterwards once a pixel shows over a pixel that the world only partly covers, so that soft effects
    /// run on up to a figure's smoothed edge instead of stopping short of it here and there.
    /// </summary>
    public const string FarthestSampleFragment = """
        #version 330
        uniform sampler2DMS depthSamples;
        uniform ivec2 origin;
        void main()
        {
            ivec2 p = ivec2(gl_FragCoord.xy) - origin;
            float d = texelFetch(depthSamples, p, 0).r;
            d = max(d, texelFetch(depthSamples, p, 1).r);
            d = max(d, texelFetch(depthSamples, p, 2).r);
            d = max(d, texelFetch(depthSamples, p, 3).r);
            gl_FragDepth = d;
        }
        """;

    public const string SpriteVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 uv;
        out vec4 tint;
        void main()
        {
            uv = vertexTexCoord;
            tint = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // A billboard's tint is the same at all four corners, so it is handed on flat: software GL then sets up no plane
    // for it and interpolates nothing but the place across the puff.
    public const string PuffVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 across;
        flat out vec4 tint;
        void main()
        {
            across = vertexTexCoord * 2.0 - 1.0;
            tint = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The soft round puff of the particle sprite (white, its alpha easing from one at the middle to none at the
    /// rim), worked out at each pixel instead of looked up: a filtered lookup is the dearest thing a blended pixel
    /// does in software GL, and the sprite is this curve.
    /// </summary>
    public const string PuffFragment = """
        #version 330
        in vec2 across;
        flat in vec4 tint;
        out vec4 finalColor;
        void main()
        {
            float a = clamp(1.0 - length(across), 0.0, 1.0);
            finalColor = vec4(tint.rgb, tint.a * (a * a * (3.0 - 2.0 * a)));
        }
        """;

    // A UI quad's tint is the same at all four corners, so it is handed on flat, as a billboard's is.
    public const string UiVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 uv;
        flat out vec4 tint;
        void main()
        {
            uv = vertexTexCoord;
            tint = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string UiFragment = """
        #version 330
        in vec2 uv;
        flat in vec4 tint;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, uv) * tint; }
        """;

    public const string GreyFragment = """
        #version 330
        in vec2 uv;
        flat in vec4 tint;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, uv) * tint;
            float grey = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(vec3(grey * 0.85), c.a);
        }
        """;
}
