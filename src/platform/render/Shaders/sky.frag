uniform vec3 _SkyColor;
uniform vec3 _HorizonColor;
uniform vec3 _GroundColor;

void main() {
    float height = normalize(vNormal).y;
    float nearHorizon = 1.0 - abs(height);
    vec3 color = height > 0.0
        ? mix(_SkyColor, _HorizonColor, nearHorizon * nearHorizon * nearHorizon)
        : mix(_GroundColor, _HorizonColor, nearHorizon);
    float dither = fract(dot(gl_FragCoord.xy, vec2(0.7549, 0.5698))) - 0.5;
    fragColor = vec4(color + dither / 255.0, 1.0);
}
