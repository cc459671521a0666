// Softens stair-stepped edges: where brightness changes sharply, the picture is averaged along the edge.

// Below this change in brightness a pixel is no edge and stays as it is.
const float EDGE_START = 0.03;
const float EDGE_FULL = 0.12;

void main() {
    vec2 texel = _MainTex_TexelSize.xy;
    vec4 here = texelFetch(_MainTex, ivec2(gl_FragCoord.xy), 0);
    vec3 a = textureLod(_MainTex, vUv + texel * vec2(-0.5, -0.5), 0.0).rgb;
    vec3 b = textureLod(_MainTex, vUv + texel * vec2(0.5, -0.5), 0.0).rgb;
    vec3 c = textureLod(_MainTex, vUv + texel * vec2(-0.5, 0.5), 0.0).rgb;
    vec3 d = textureLod(_MainTex, vUv + texel * vec2(0.5, 0.5), 0.0).rgb;

    // Bright colours may differ in hue alone, so the edge is followed in the channel that changes most.
    vec3 dx = b + d - a - c;
    vec3 dy = c + d - a - b;
    vec3 strength = dx * dx + dy * dy;
    vec2 across = strength.r > max(strength.g, strength.b) ? vec2(dx.r, dy.r)
        : strength.g > strength.b ? vec2(dx.g, dy.g) : vec2(dx.b, dy.b);
    // Most of a picture is flat, and software GL spends much of a frame on the two taps along an edge.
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
