void main() {
    fragColor = withEffects(surfaceColor());
}
