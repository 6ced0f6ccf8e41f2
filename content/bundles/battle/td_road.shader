#shader "Battle/Road"
// A vertex's red is its depth inside the road, from -1 to 1, and its green how blighted the ground is.
#queue Geometry+30
#blend alpha
#depth-write off
#property _MainTex texture white
#property _NoiseTex texture grey
#property _Color color 1 1 1 1
#property _Soil color 0.8 0.65 0.4 1
#property _Verge color 0 0 0 1
#property _Blight color 0.3 0.24 0.38 1
#include "lit-vertex"

#pass Road
#fragment
void main()
{
    float noise = texture(_NoiseTex, world.xz * 0.19).r - 0.5;
    float depth = tint.r * 2.0 - 1.0 + noise * 0.36;
    float road = smoothstep(0.0, 0.05, depth);
    float blight = smoothstep(0.2, 0.75, tint.g + noise * 0.5) * min(tint.g * 8.0, 1.0) * 0.85;

    vec3 soil = _Soil.rgb * (0.88 + 0.16 * smoothstep(0.0, 0.3, depth));
    vec3 stones = texture(_MainTex, world.xz * 0.27).rgb * _Color.rgb;
    vec3 color = mix(_Verge.rgb, mix(soil, stones, smoothstep(0.2, 0.42, depth + noise * 0.5)), road);
    color = mix(color, _Blight.rgb * (0.7 + 0.7 * color), blight * (1.0 - 0.35 * road));

    float verge = 0.4 * smoothstep(-0.4, 0.0, depth);
    outColor = vec4(color * surfaceLight(), max(max(road, verge), blight));
}
