void main() {
    fragColor = withFog(withEffects(surfaceColor()));
}
