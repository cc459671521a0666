// Softens stair-stepped edges: where brightness changes sharply, the picture is averaged along the edge.

// Below this change in brightness a pixel is no edge and stays as it is.
const float EDGE_START = 0.03;
const float EDGE_FULL = 0.12;

void main() {
    vec2 texel = _MainTex_TexelSize.xy;
    ivec2 place = ivec2(gl_FragCoord.xy);
    vec4 here = texelFetch(_MainTex, place, 0);

    // The four neighbours are read whole, kept inside the picture: on software GL a filtered read costs several.
    ivec2 last = ivec2(_MainTex_TexelSize.zw) - 1;
    vec3 dx = texelFetch(_MainTex, min(place + ivec2(1, 0), last), 0).rgb
        - texelFetch(_MainTex, max(place - ivec2(1, 0), ivec2(0)), 0).rgb;
    vec3 dy = texelFetch(_MainTex, min(place + ivec2(0, 1), last), 0).rgb
        - texelFetch(_MainTex, max(place - ivec2(0, 1), ivec2(0)), 0).rgb;

    // Bright colours may differ in hue alone, so the edge is followed in the channel that changes most.
    vec3 strength = dx * dx + dy * dy;
    vec2 across = strength.r > max(strength.g, strength.b) ? vec2(dx.r, dy.r)
        : strength.g > strength.b ? vec2(dx.g, dy.g) : vec2(dx.b, dy.b);
    float edge = length(across);
    if (edge <= EDGE_START) {
        fragColor = here;
        return;
    }

    vec2 along = vec2(-across.y, across.x);
    along = clamp(along / (min(abs(along.x), abs(along.y)) * 2.0 + 0.08), -1.5, 1.5) * texel;

    vec4 smoothed = 0.5 * (textureLod(_MainTex, vUv + along, 0.0) + textureLod(_MainTex, vUv - along, 0.0));
    fragColor = mix(here, smoothed, 0.7 * smoothstep(EDGE_START, EDGE_FULL, edge));
}
