// One instance of the shared unit quad. The instance matrix carries the sprite's world placement in its first
// three rows and, as raw bits in its spare elements, the colour, flips, texture rectangle, tiling and animation.
VARYING vec4 vRect;  // the sprite's area in its texture
VARYING vec2 vTiles; // how many times the area repeats across the quad

vec4 unpackBytes(uint code) {
    return vec4((code >> 24) & 255u, (code >> 16) & 255u, (code >> 8) & 255u, code & 255u) / 255.0;
}

void main() {
    uint colorCode = floatBitsToUint(aModel[0].w);
    uint meta = floatBitsToUint(aModel[1].w);
    uint rectXY = floatBitsToUint(aModel[2].z);
    uint tile = floatBitsToUint(aModel[2].w);
    vec4 speed = unpackBytes(floatBitsToUint(aModel[3].w)) * (255.0 / 12.7);

    mat4 world = mat4(vec4(aModel[0].xyz, 0.0), vec4(aModel[1].xyz, 0.0), vec4(0.0, 0.0, 1.0, 0.0),
        vec4(aModel[3].xyz, 1.0));
    vec2 uv = aUv0.xy;
    if (((meta >> 29) & 1u) == 1u) uv.x = 1.0 - uv.x;
    if (((meta >> 28) & 1u) == 1u) uv.y = 1.0 - uv.y;

    vec4 rect = vec4(float(rectXY >> 16) / 65535.0, float(rectXY & 65535u) / 65535.0,
        float((meta >> 14) & 16383u) / 16383.0, float(meta & 16383u) / 16383.0);
    // A flip book: x frames a second through a strip of y frames laid out to the right of the first.
    float frames = floor(speed.y + 0.5);
    if (frames > 1.0) {
        float phase = fract(sin(dot(aModel[3].xz, vec2(12.9898, 78.233))) * 43758.5453);
        rect.x += mod(floor(uTime * speed.x + phase * frames), frames) * rect.z;
    }
    vRect = rect;
    vTiles = ((meta >> 30) == 1u) ? vec2(float(tile >> 15), float(tile & 32767u)) / 100.0 : vec2(1.0);

    vec3 position = (world * vec4(aPosition, 1.0)).xyz;
    vPosition = position;
    vNormal = vec3(0.0, 0.0, -1.0);
    vColor = unpackBytes(colorCode);
    vUv = uv;
    vLightmapUv = vec2(0.0);
    gl_Position = uViewProjection * vec4(position, 1.0);
}
