// How open the scene is around each point: neighbours a little nearer the camera shade it. White is open.
uniform float _Radius; // a share of the picture's height
uniform float _Area;   // how much nearer, in world units, a neighbour may be and still shade

const int SAMPLES = 12;
const int FAST_SAMPLES = 6;
const float REACH = 0.1;

void main() {
    float here = sceneDistance(vUv);
    vec2 reach = vec2(uViewSize.y / uViewSize.x, 1.0) * _Radius * REACH;
#ifdef FAST
    int samples = FAST_SAMPLES;
#else
    int samples = SAMPLES;
#endif
    // Each pixel turns its spiral by its own angle: the blur smooths that noise, where a fixed pattern would band.
    float turn = hash(vec3(gl_FragCoord.xy, 0.0)) * 6.2832;
    float shade = 0.0;
    for (int i = 0; i < samples; i++) {
        // A spiral, so that the samples cover near and far rings in every direction.
        float share = (float(i) + 0.5) / float(samples);
        float angle = float(i) * 2.39996 + turn;
        vec2 offset = vec2(cos(angle), sin(angle)) * reach * sqrt(share);
        float nearer = here - sceneDistance(vUv + offset);
        shade += nearer > 0.01 && nearer < _Area ? 1.0 - nearer / _Area * 0.5 : 0.0;
    }
    fragColor = vec4(vec3(1.0 - shade / float(samples)), 1.0);
}
