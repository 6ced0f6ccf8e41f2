#shader "Custom/Grading"
#property _MainTex texture black
#property _LUTTable texture grey
#property _Coef float 1
#include "screen-vertex"

#pass Grade
#fragment
// The table is a row of squares, one for each step of blue; in a square, red runs across and green up.
const float Steps = 16.0;

void main()
{
    vec4 color = texture(_MainTex, uv);
    vec3 cell = color.rgb * (Steps - 1.0);
    float square = min(floor(cell.b), Steps - 2.0);
    vec2 at = (cell.rg + vec2(square * Steps, 0.0) + 0.5) / vec2(Steps * Steps, Steps);
    vec3 lower = textureLod(_LUTTable, at, 0.0).rgb;
    vec3 upper = textureLod(_LUTTable, at + vec2(1.0 / Steps, 0.0), 0.0).rgb;
    outColor = vec4(mix(color.rgb, mix(lower, upper, cell.b - square), clamp(_Coef, 0.0, 1.0)), color.a);
}
