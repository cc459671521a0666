VARYING vec4 vRect;
VARYING vec2 vTiles;

void main() {
    vec2 uv = vRect.xy + fract(vUv * vTiles) * vRect.zw;
    vec4 color = texture(_MainTex, uv) * vColor;
    if (color.a < 0.02) discard;
    fragColor = withFog(color);
}
