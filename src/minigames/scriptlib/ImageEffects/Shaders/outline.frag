// Draws lines where the depth jumps, or where the surface turns, between the neighbours of a point.
uniform vec4 _EdgeColor;
uniform vec4 _EdgeNormalColor;
uniform float _Thickness;
uniform vec4 _DepthThresholds;   // below the first no line, above the second a full one
uniform vec4 _NormalsThresholds;

float ramp(vec4 thresholds, float value) {
    return clamp((value - thresholds.x) / max(thresholds.y - thresholds.x, 1e-6), 0.0, 1.0);
}

float depthAt(vec2 uv) {
    return texture(_CameraDepthTexture, uv).r;
}

// The surface's normal, from the places of the scene at the point and two neighbours.
vec3 normalAt(vec2 uv, vec2 texel) {
    vec3 here = scenePosition(uv);
    return normalize(cross(scenePosition(uv + vec2(texel.x, 0.0)) - here, scenePosition(uv + vec2(0.0, texel.y)) - here));
}

void main() {
    vec4 color = texture(_MainTex, vUv);
    vec2 stride = _MainTex_TexelSize.xy * _Thickness;
    vec2 left = vUv - vec2(stride.x, 0.0), right = vUv + vec2(stride.x, 0.0);
    vec2 down = vUv - vec2(0.0, stride.y), up = vUv + vec2(0.0, stride.y);
#ifdef OUTLINE_USE_DEPTH
    float jump = max(abs(depthAt(left) - depthAt(right)), abs(depthAt(down) - depthAt(up)));
    color.rgb = mix(color.rgb, _EdgeColor.rgb, ramp(_DepthThresholds, jump) * _EdgeColor.a);
#endif
#ifdef OUTLINE_USE_NORMALS
    vec2 texel = _MainTex_TexelSize.xy;
    float turn = max(1.0 - dot(normalAt(left, texel), normalAt(right, texel)),
        1.0 - dot(normalAt(down, texel), normalAt(up, texel)));
    color.rgb = mix(color.rgb, _EdgeNormalColor.rgb, ramp(_NormalsThresholds, turn) * _EdgeNormalColor.a);
#endif
    fragColor = color;
}
