// Keeps what is brighter than the threshold, fading in over the soft knee below it.
uniform vec4 _BloomData; // threshold, threshold less the knee, twice the knee, 1 / (4 x knee)

void main() {
    vec3 color = textureLod(_MainTex, vUv, 0.0).rgb;
#ifdef _USE_RGBM
    color *= 8.0 * textureLod(_MainTex, vUv, 0.0).a;
#endif
    float brightness = max(color.r, max(color.g, color.b));
    float soft = clamp(brightness - _BloomData.y, 0.0, _BloomData.z);
    soft = soft * soft * _BloomData.w;
    float share = max(soft, brightness - _BloomData.x) / max(brightness, 1e-4);
    fragColor = vec4(color * share, 1.0);
}
