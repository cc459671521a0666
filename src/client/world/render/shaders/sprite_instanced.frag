VARYING vec4 vRect;
VARYING vec2 vTiles;

void main() {
    // The mip level follows the unwrapped coordinate: where fract wraps, at a tile's edge, its jump would pick the
    // smallest mip, the whole sheet's average, and draw a dark line round every sprite.
    vec2 tiled = vUv * vTiles;
    vec2 uv = vRect.xy + fract(tiled) * vRect.zw;
    vec4 color = textureGrad(_MainTex, uv, dFdx(tiled) * vRect.zw, dFdy(tiled) * vRect.zw) * vColor;
    if (color.a < 0.02) discard;
    fragColor = withFog(color);
}
