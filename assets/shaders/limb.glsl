// How much of this pixel a smooth round body covers, from the cosine between its normal and the view.
float limbCoverage(float facing) {
    // A mesh's outline lies just inside the true one, so the fade has to end a little early.
    float depth = facing * facing - 0.0016;
    return clamp(depth / max(1.5 * length(vec2(dFdx(depth), dFdy(depth))), 1e-6), 0.0, 1.0);
}
