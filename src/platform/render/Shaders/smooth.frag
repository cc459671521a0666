// Softens stair-stepped edges: where brightness changes sharply, the picture is averaged along the edge.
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
    vec2 along = vec2(-across.y, across.x);
    along = clamp(along / (min(abs(along.x), abs(along.y)) * 2.0 + 0.08), -1.5, 1.5) * texel;

    vec4 smoothed = 0.5 * (textureLod(_MainTex, vUv + along, 0.0) + textureLod(_MainTex, vUv - along, 0.0));
    fragColor = mix(here, smoothed, 0.7 * smoothstep(0.03, 0.12, length(across)));
}
