// Declarations that every shader starts with. VERTEX or FRAGMENT is defined, as are the material's keywords and a
// WITH_ name for each of the draw's ShaderFeatures. SLOW_FILL is defined on a device that fills pixels slowly, such as
// one that draws in software, where a costly part takes a cheaper form. Any other uniform takes the property of its
// name; for a sampler NAME there are also NAME_ST (scale and offset) and NAME_TexelSize (1/width, 1/height, width,
// height).

uniform mat4 uView;
uniform mat4 uViewProjection;
uniform mat4 uInverseViewProjection;
uniform vec3 uCameraPosition;
uniform vec3 uCameraForward;
uniform vec3 uCameraRange; // near, far, 1 if orthographic
uniform vec3 uViewSize;    // width and height in pixels, pixels to one of the screen's
uniform float uTime;

uniform vec3 uToSun;
uniform vec3 uSunHalfway; // the normal that mirrors the sun into the camera
uniform vec3 uSunColor;
uniform vec3 uToFill;
uniform vec3 uFillColor;
uniform vec3 uAmbientSky;
uniform vec3 uAmbientGround;
uniform float uReflection;
uniform vec3 uFogColor;
uniform vec4 uFogRange; // start, 1 / length, mode (0 linear, 1 exponential, 2 exponential squared), density
uniform mat4 uToShadowMap;
uniform vec3 uShadow;     // strength, filter radius, distance
uniform vec2 uShadowLift; // a little over a texel's size, across and along the map

uniform vec4 _Color;
uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform vec4 _MainTex_TexelSize;

#ifdef VERTEX
#define VARYING out
#else
#define VARYING in
#endif

VARYING vec3 vPosition; // in the world
VARYING vec3 vNormal;
VARYING vec4 vColor; // vertex colour times tint
VARYING vec2 vUv;
VARYING vec2 vLightmapUv;

#ifdef VERTEX

layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec4 aColor;
layout(location = 3) in vec4 aUv0;
layout(location = 4) in vec4 aUv1;
layout(location = 5) in vec4 aUv2;
layout(location = 6) in vec4 aUv3;
layout(location = 7) in vec4 aTangent;
layout(location = 8) in vec3 aSmoothNormal; // averaged over the vertices at one place
layout(location = 9) in mat4 aModel;
layout(location = 13) in vec4 aTint;

uniform vec4 _Lightmap_ST;

// Right for any scale along the model's own axes, without inverting the matrix.
vec3 worldNormal(vec3 normal) {
    mat3 m = mat3(aModel);
    return normalize(m * (normal / max(vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2])), 1e-12)));
}

// Sets gl_Position and every varying from a position and a normal in the world.
void emitWorld(vec3 position, vec3 normal) {
    vPosition = position;
    vNormal = normal;
    vColor = aColor * aTint;
    vUv = aUv0.xy * _MainTex_ST.xy + _MainTex_ST.zw;
    vLightmapUv = aUv1.xy * _Lightmap_ST.xy + _Lightmap_ST.zw;
    gl_Position = uViewProjection * vec4(position, 1.0);
}

// The same from a position and a normal in the mesh's own space.
void emit(vec3 position, vec3 normal) {
    emitWorld((aModel * vec4(position, 1.0)).xyz, worldNormal(normal));
}

#else

out vec4 fragColor;

uniform float _Cutoff;
uniform float _Grayness;
uniform float _SelfLightness;
uniform float _SliceAmount;
uniform vec4 _BurnColor;
uniform vec4 _BurnSeed;
uniform sampler2D _Lightmap;
uniform sampler2D _CameraDepthTexture;
uniform sampler2DShadow uShadowMap;

float luminance(vec3 color) {
    return dot(color, vec3(0.299, 0.587, 0.114));
}

float hash(vec3 p) {
    p = fract(p * 0.1031);
    p += dot(p, p.zyx + 31.32);
    return fract((p.x + p.y) * p.z);
}

// Smooth noise from 0 to 1, with about one blob to a unit.
float valueNoise(vec3 p) {
    vec3 cell = floor(p);
    vec3 t = smoothstep(0.0, 1.0, p - cell);
    vec2 o = vec2(0.0, 1.0);
    vec4 left = vec4(hash(cell), hash(cell + o.xyx), hash(cell + o.xxy), hash(cell + o.xyy));
    vec4 right = vec4(hash(cell + o.yxx), hash(cell + o.yyx), hash(cell + o.yxy), hash(cell + o.yyy));
    vec4 x = mix(left, right, t.x);
    return mix(mix(x.x, x.y, t.y), mix(x.z, x.w, t.y), t.z);
}

vec3 toCamera() {
    return uCameraRange.z > 0.5 ? -uCameraForward : normalize(uCameraPosition - vPosition);
}

// For image effects: where in the world the scene is at a point of the picture.
vec3 scenePosition(vec2 uv) {
    vec4 position = uInverseViewProjection * vec4(vec3(uv, texture(_CameraDepthTexture, uv).r) * 2.0 - 1.0, 1.0);
    return position.xyz / position.w;
}

// For image effects: how far in front of the camera the scene is at a point of the picture.
float sceneDistance(vec2 uv) {
    float depth = texture(_CameraDepthTexture, uv).r;
    vec3 range = uCameraRange;
    return range.z > 0.5 ? mix(range.x, range.y, depth) : range.x * range.y / mix(range.y, range.x, depth);
}

// The colour of the surface before any light.
vec4 surfaceColor() {
    vec4 color = vColor * _Color;
#ifdef GREYSCALE
    // Greyed, a surface keeps how light its own colours were, in the material's colour alone.
    color.rgb = vec3(dot(vColor.rgb, vec3(0.299, 0.587, 0.114))) * _Color.rgb;
#endif
#if defined(WITH_FIELD)
    // The field's step from one pixel to the next is known from the texture's scale alone: a tenth for each texel.
    vec2 texels = vec2(length(dFdx(vUv * _MainTex_TexelSize.zw)), length(dFdy(vUv * _MainTex_TexelSize.zw)));
    float softness = clamp(0.055 * (texels.x + texels.y), 1e-3, 0.95);
    color.a *= clamp((texture(_MainTex, vUv).a - 0.5) / softness + 0.5, 0.0, 1.0);
#elif defined(WITH_TEXTURE)
    color *= texture(_MainTex, vUv);
#endif
#ifdef WITH_CUTOUT
    if (color.a < _Cutoff) discard;
#endif
    return color;
}

// How much of the sun reaches this point, from 0 to 1.
float sunlight(vec3 normal) {
#ifdef WITH_SHADOWS
    // The map is read a little off the surface, or each texel would shade its own lower half.
    float w = (uToShadowMap * vec4(vPosition, 1.0)).w;
    float lift = max(uShadowLift.x * w, uShadowLift.y * w * w);
    vec3 offset = normal * (1.0 - 0.6 * abs(dot(normal, uToSun))) + uToSun * 0.6;
    vec4 projected = uToShadowMap * vec4(vPosition + offset * lift, 1.0);
    vec3 p = projected.xyz / projected.w;
#ifdef SLOW_FILL
    float lit = texture(uShadowMap, p);
#else
    float r = uShadow.y;
    float lit = (texture(uShadowMap, p + vec3(0.97 * r, 0.26 * r, 0.0))
        + texture(uShadowMap, p + vec3(-0.71 * r, 0.71 * r, 0.0))
        + texture(uShadowMap, p + vec3(-0.26 * r, -0.97 * r, 0.0))) / 3.0;
#endif
    float fade = clamp(10.0 - 10.0 * dot(vPosition - uCameraPosition, uCameraForward) / uShadow.z, 0.0, 1.0);
    return 1.0 - (1.0 - lit) * uShadow.x * fade;
#else
    return 1.0;
#endif
}

// Lights a surface. Under the default light, one that faces the sun shows about its own colour.
vec3 shade(vec3 albedo, vec3 normal, float gloss, float rim) {
#ifdef WITH_LIGHTMAP
    return albedo * texture(_Lightmap, vLightmapUv).rgb;
#else
    const float SUN_SHARE = 0.38;
    float facing = dot(normal, uToSun);
    float sun = clamp(facing, 0.0, 1.0);
    sun = sun * (1.3 - 0.3 * sun) * sunlight(normal);
    vec3 ambient = mix(uAmbientGround, uAmbientSky, normal.y * 0.5 + 0.5) * (1.0 + 0.13 * facing);
    vec3 light = ambient + (uSunColor * sun + uFillColor * max(dot(normal, uToFill), 0.0)) * SUN_SHARE;

    // Shade deepens a colour and does not merely darken it, which keeps bright toys from going muddy.
    vec3 hue = albedo / max(max(albedo.r, albedo.g), max(albedo.b, 0.01));
    vec3 color = albedo * light * mix(0.5 + 0.5 * hue, vec3(1.0), sun);

    // One direction of view for the whole picture looks much the same, and is far cheaper on software GL.
    vec3 view = -uCameraForward;
    float highlight = max(dot(normal, uSunHalfway), 0.0);
    highlight = highlight / (48.0 - 47.0 * highlight);
    float edge = 1.0 - clamp(dot(normal, view), 0.0, 1.0);
    // A floor is seen at a slant all over, and would pale toward the horizon.
    rim *= uReflection * (1.0 - 0.9 * normal.y * normal.y);
    return color + uSunColor * (highlight * highlight * gloss * sun) + ambient * (edge * edge * edge * rim);
#endif
}

// Applies the material's grey, self-light and dissolve.
vec4 withEffects(vec4 color) {
#ifdef WITH_EFFECTS
    color.rgb = mix(color.rgb, vec3(luminance(color.rgb)), clamp(_Grayness, 0.0, 1.0));
    color.rgb += (color.rgb * 0.6 + 0.4) * _SelfLightness;
#endif
#ifdef WITH_DISSOLVE
    float left = valueNoise(vPosition * 6.0 + _BurnSeed.xyz) - _SliceAmount;
    if (left <= 0.0) discard;
    color.rgb = mix(_BurnColor.rgb, color.rgb, smoothstep(0.0, min(0.1, _SliceAmount), left));
#endif
    return color;
}

vec4 withFog(vec4 color) {
#ifdef WITH_FOG
    float depth = dot(vPosition - uCameraPosition, uCameraForward);
    float thick = uFogRange.w * max(depth, 0.0);
    float fog = uFogRange.z < 0.5 ? (depth - uFogRange.x) * uFogRange.y
        : uFogRange.z < 1.5 ? 1.0 - exp(-thick)
        : 1.0 - exp(-thick * thick);
    color.rgb = mix(color.rgb, uFogColor, clamp(fog, 0.0, 1.0));
#endif
    return color;
}

#endif
