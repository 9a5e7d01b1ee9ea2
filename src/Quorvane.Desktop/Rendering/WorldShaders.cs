using Quorvane.Engine.Rendering;

namespace Quorvane.Desktop.Rendering;

/// <summary>
/// The world's shader sources. Light is mixed in display space, which is cheap and keeps painted colours as they were chosen.
/// </summary>
internal static class WorldShaders
{
    public const string SkyVertex = FrameUniforms.Declaration + """
        out vec3 ray;
        void main() {
            vec2 corner = vec2(gl_VertexID & 2, (gl_VertexID << 1) & 2) * 2.0 - 1.0;
            ray = cameraForward.xyz + cameraRight.xyz * corner.x * cameraRight.w + cameraUp.xyz * corner.y * cameraUp.w;
            gl_Position = vec4(corner, 1.0, 1.0);
        }
        """;

    public const string SkyFragment = FrameUniforms.Declaration + """
        in vec3 ray;
        out vec4 pixel;
        void main() {
            vec3 direction = normalize(ray);
            float low = clamp(direction.y * 3.2, 0.0, 1.0);
            vec3 color = mix(horizon.rgb, midSky.rgb, low * (2.0 - low));
            color = mix(color, zenith.rgb, smoothstep(0.1, 0.7, direction.y));
            float away = 1.0 - dot(direction, sunDirection.xyz);
            color += sunLight.rgb * (0.012 / (away + 0.012)) + smoothstep(
                0.9989, 0.9992, 1.0 - away) * sunDirection.w * vec3(1.0, 0.95, 0.8);
            pixel = vec4(color, 1.0);
        }
        """;

    public const string SpriteVertex = FrameUniforms.Declaration + """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec2 atlasPoint;
        layout(location = 2) in vec4 color;
        out vec2 uv;
        flat out vec4 tint;
        void main() {
            uv = atlasPoint;
            tint = color;
            gl_Position = viewProjection * vec4(position, 1.0);
        }
        """;

    public const string SpriteFragment = """
        uniform sampler2D atlas;
        in vec2 uv;
        flat in vec4 tint;
        out vec4 pixel;
        void main() { pixel = texture(atlas, uv) * tint; }
        """;

    public const string ScreenVertex = """
        out vec2 uv;
        void main() {
            uv = vec2(gl_VertexID & 2, (gl_VertexID << 1) & 2);
            gl_Position = vec4(uv * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    /// <summary>Halves a depth map into the local mean of the depth and of its square, from which one sample gives a soft shadow.</summary>
    public const string MomentsFragment = """
        uniform sampler2D depths;
        out vec2 moments;
        void main() {
            ivec2 corner = clamp(ivec2(gl_FragCoord.xy) * 2 - 1, ivec2(0), textureSize(depths, 0) - 4);
            moments = vec2(0.0);
            for (int i = 0; i < 16; i++) {
                float depth = texelFetch(depths, corner + ivec2(i & 3, i >> 2), 0).r - 0.5;
                moments += vec2(depth, depth * depth) / 16.0;
            }
        }
        """;

    /// <summary>Blurs along the edge that the four diagonal neighbours reveal.</summary>
    public const string SmoothingFragment = """
        uniform sampler2D picture;
        in vec2 uv;
        out vec4 pixel;
        const vec3 Luma = vec3(0.3, 0.55, 0.15);
        vec3 colorAt(vec2 point) { return textureLod(picture, point, 0.0).rgb; }
        float lumaAt(vec2 point) { return dot(colorAt(point), Luma); }
        void main() {
            vec2 texel = 1.0 / vec2(textureSize(picture, 0));
            float a = lumaAt(uv + texel * vec2(-0.5, -0.5)), b = lumaAt(uv + texel * vec2(0.5, -0.5));
            float c = lumaAt(uv + texel * vec2(-0.5, 0.5)), d = lumaAt(uv + texel * vec2(0.5, 0.5));
            vec2 along = vec2(a + b - c - d, b + d - a - c);
            along *= inversesqrt(dot(along, along) + 1e-5);
            vec2 near = along * texel * 0.45;
            vec2 far = clamp(along / (min(abs(along.x), abs(along.y)) * 3.0 + 0.3), -2.4, 2.4) * texel;
            vec3 fine = (colorAt(uv + near) + colorAt(uv - near)) * 0.5;
            vec3 wide = fine * 0.5 + (colorAt(uv + far) + colorAt(uv - far)) * 0.25;

            // The wide samples have strayed off the edge if their result is unlike anything here.
            float luma = dot(wide, Luma);
            pixel = vec4(luma < min(min(a, b), min(c, d)) || luma > max(max(a, b), max(c, d)) ? fine : wide, 1.0);
        }
        """;

    private const string Lighting = FrameUniforms.Declaration + """
        uniform vec4 tint;
        uniform vec4 emission;

        float fogAt(float range) {
            float beyond = max(range - zenith.w, 0.0);
            return beyond / (beyond + midSky.w);
        }

        // The colour in shadow, and what the sun adds to it. The finish is (glow, gloss, fog, fill).
        void light(vec3 color, vec3 normal, vec3 toEye, vec4 finish, out vec3 shade, out vec3 sun) {
            float facing = dot(normal, sunDirection.xyz);
            float edge = 1.0 - max(dot(normal, toEye), 0.0);
            float shine = max(dot(normal, normalize(toEye + sunDirection.xyz)), 0.0);
            shine *= shine; shine *= shine; shine *= shine; shine *= shine; shine *= shine;
            vec3 ambient = mix(groundLight.rgb, skyLight.rgb, normal.y * 0.5 + 0.5) * (1.0 - 0.1 * edge);
            ambient += fillLight.rgb * finish.w * (1.0 - 0.7 * edge * (1.0 - max(normal.y, 0.0)));

            // A surface bounces its own colour into its shadows, which keeps them from turning muddy.
            shade = color * (ambient + (color - dot(color, vec3(0.3, 0.5, 0.2))) * 0.22);

            // Level ground is always seen at a grazing angle, and would bleach.
            shade += rimLight.rgb * (edge * edge * edge * (1.0 - normal.y * normal.y));
            sun = color * sunLight.rgb * (smoothstep(-0.25, 0.85, facing) * (1.0 - 0.5 * finish.w)) + shine * shine * finish.y * 0.55;
            float clear = 1.0 - finish.z * (1.0 - finish.x * 0.6);
            shade = mix(horizon.rgb, mix(shade, color * 1.08, finish.x) + emission.rgb, clear);
            sun *= (1.0 - finish.x) * clear;
        }

        """;

    private const string Varyings = """
        #if defined(PerPixel)
        VARYING vec4 color, finish;
        VARYING vec3 facing, toEye;
        #elif defined(Glow)
        VARYING vec4 color;
        #elif !defined(DepthOnly)
        VARYING vec3 shade;
        #ifdef Silhouette
        VARYING float cover;
        #endif
        #ifdef SceneryShadows
        VARYING vec3 sun;
        #endif
        #endif
        #ifdef SceneryShadows
        VARYING vec3 sunPoint;
        #endif

        """;

    private const string MeshVertex = Lighting + Varyings + """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec4 bgra;
        layout(location = 3) in vec4 extras;
        uniform mat4 models[JointCount];
        uniform mat4 sunView;
        void main() {
        #ifdef Joints
            mat4 model = models[int(extras.w * 255.0 + 0.5)];
        #else
            mat4 model = models[0];
        #endif
            vec4 world = model * vec4(position, 1.0);
        #ifdef DepthOnly
            gl_Position = sunView * world;
        #else
            // At most 0.175 m sideways at the greatest sway, as the mesh builder expects when it leaves out what solids hide.
            float gust = abs(fract(eye.w * 0.3 + world.x * 0.06 + world.z * 0.045) * 2.0 - 1.0);
            world.xz += vec2(0.3, 0.18) * (extras.z * (smoothstep(0.0, 1.0, gust) - 0.5));
            gl_Position = viewProjection * world;
            vec4 painted = bgra.bgra * tint;
        #if defined(Silhouette)
            // Tested as if nearer, so that grass and the ground underfoot do not count as hiding it.
            gl_Position = viewProjection * vec4(world.xyz + normalize(eye.xyz - world.xyz) * 0.7, 1.0);

            // A see-through shape in its own colours, lightened, and most solid at its outline, so that it reads as the one hidden.
            float rim = 1.0 - max(dot(normalize(mat3(model) * normal), normalize(eye.xyz - world.xyz)), 0.0);
            shade = mix(painted.rgb, vec3(1.0, 0.98, 0.92), 0.3 + 0.4 * rim * rim);
            cover = 0.5 + 0.45 * rim * rim;
        #elif defined(Glow)
            color = vec4((painted.rgb + emission.rgb) * painted.a, 0.0);
        #else
            vec3 worldNormal = normalize(mat3(model) * normal);
            vec3 view = eye.xyz - world.xyz;
            float range = length(view);
        #ifdef Model
            float fill = 1.0;
        #else
            float fill = clamp((fillLight.w - length(world.xz)) * 0.2, 0.0, 0.65);
        #endif
            vec4 surface = vec4(extras.x * emission.w, extras.y, fogAt(range), fill);
        #ifdef PerPixel
            color = painted;
            facing = worldNormal;
            toEye = view;
            finish = surface;
        #elif defined(SceneryShadows)
            light(painted.rgb, worldNormal, view / range, surface, shade, sun);
        #else
            vec3 sun;
            light(painted.rgb, worldNormal, view / range, surface, shade, sun);
            shade += sun;
        #endif
        #ifdef SceneryShadows
            sunPoint = (sceneryShadowView * vec4(world.xyz + worldNormal * 0.06, 1.0)).xyz * 0.5 + vec3(0.5, 0.5, 0.0);
        #endif
        #endif
        #endif
        }
        """;

    private const string MeshFragment = Lighting + Varyings + """
        uniform sampler2D sceneryShadows;
        uniform sampler2DShadow movingShadows;
        out vec4 pixel;

        float band(float offset, float halfWidth) { return smoothstep(0.0, 0.03, halfWidth - abs(offset)); }

        float sunlit() {
        #ifdef SceneryShadows
            vec2 moments = textureLod(sceneryShadows, sunPoint.xy, 0.0).rg;
            float variance = max(moments.y - moments.x * moments.x, 4e-7);
            float behind = max(min(sunPoint.z, 0.49) - moments.x, 0.0);
            float lit = clamp(variance / (variance + behind * behind) * 1.3 - 0.3, 0.0, 1.0);
        #ifdef MovingShadows
            vec3 point = vec3((sunPoint.xy - movingShadowFrame.xy) * movingShadowFrame.z + 0.5, min(sunPoint.z + 0.4995, 1.0));
            vec3 nudge = vec3(0.5, 0.25, 0.0) * movingShadowFrame.w;
            lit *= (textureLod(movingShadows, point + nudge, 0.0) + textureLod(movingShadows, point - nudge, 0.0)) * 0.5;
        #endif
            return lit;
        #else
            return 1.0;
        #endif
        }

        void main() {
        #if defined(DepthOnly)
        #elif defined(Glow)
            pixel = color;
        #elif defined(Glass)
            vec3 normal = normalize(facing);
            vec3 view = normalize(toEye);
            vec3 across = normalize(vec3(-view.z, 0.0, view.x) + 1e-5);
            float side = dot(normal, across);
            float edge = max(side * side, 1.0 - abs(dot(normal, view)) * 1.6);
            float streak = band(side + 0.66, 0.085) * 0.32 + band(side + 0.5, 0.04) * 0.22 + band(side - 0.8, 0.04) * 0.14;
            float cover = min(color.a * (0.6 + 2.2 * edge * edge), 1.0);
            vec3 body = color.rgb * min(skyLight.rgb + sunLight.rgb + finish.x, 1.0) + emission.rgb;
            pixel = vec4(mix(body * cover, vec3(1.0), streak), mix(cover, 1.0, streak)) * min(color.a * 20.0, 1.0);
        #elif defined(Water)
            vec2 point = eye.xz - toEye.xz;
            float swell = sin(point.x * 1.7 + point.y * 0.9 + eye.w * 0.9);
            float ripple = sin(point.y * 3.1 - point.x * 1.2 + swell * 1.6 - eye.w * 1.2) * sin(point.x * 1.9 + swell + eye.w * 0.7);
            float grazing = 1.0 - normalize(toEye).y;
            grazing *= grazing;
            vec3 water = color.rgb * (skyLight.rgb + sunLight.rgb * sunlit());
            water = mix(water, midSky.rgb, grazing * grazing * (0.4 + ripple * 0.15)) + smoothstep(0.72, 0.86, ripple) * 0.13;
            pixel = vec4(mix(water, horizon.rgb, finish.z), 1.0);
        #elif defined(PerPixel)
            vec3 shade, sun;
            light(color.rgb, normalize(facing), normalize(toEye), finish, shade, sun);
            pixel = vec4(shade + sun * sunlit(), 1.0);
        #elif defined(SceneryShadows)
            pixel = vec4(shade + sun * sunlit(), 1.0);
        #elif defined(Silhouette)
            pixel = vec4(shade * cover, cover);
        #else
            pixel = vec4(shade, 1.0);
        #endif
        }
        """;

    public static (string Vertex, string Fragment) Mesh(MeshFeatures features)
    {
        var defines = string.Concat(Enum.GetValues<MeshFeatures>().Where(one => (features & one) != 0).Select(one => $"#define {one}\n"))
            + $"#define JointCount {(features.HasFlag(MeshFeatures.Joints) ? MeshRenderer.MaxJoints : 1)}\n";
        return ($"{defines}#define VARYING out\n{MeshVertex}", $"{defines}#define VARYING in\n{MeshFragment}");
    }
}
