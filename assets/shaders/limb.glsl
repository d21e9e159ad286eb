// How much of this pixel a smooth round body covers, from the cosine between its normal and the view.
float limbCoverage(float facing) {
    float depth = facing * facing;
    return clamp(depth / max(1.5 * length(vec2(dFdx(depth), dFdy(depth))), 1e-6), 0.0, 1.0);
}
