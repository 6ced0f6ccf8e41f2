#shader "Custom/PartingClouds"
#property _MainTex texture black
#property _Clouds texture grey
#property _Color color 1 1 1 1
#property _Amount float 0
#include "screen-vertex"

// A ring of cloud spreads from the middle as _Amount goes to 1, and takes the old picture away with it.
#pass Cover
#blend alpha
#fragment
const float RingWidth = 0.3;
const float Billow = 0.3;

void main()
{
    vec2 fromMiddle = (uv - 0.5) * uTargetSize.xy / length(uTargetSize.xy) * 2.0;
    float cloud = texture(_Clouds, fromMiddle * (0.7 - 0.25 * _Amount)).r;
    float edge = _Amount * (1.0 + Billow + RingWidth) - RingWidth;
    float outside = (length(fromMiddle) + cloud * Billow - edge) / RingWidth;
    vec3 color = mix(_Color.rgb * (1.0 - 0.1 * cloud), texture(_MainTex, uv).rgb, smoothstep(0.4, 1.0, outside));
    outColor = vec4(color, smoothstep(0.0, 0.45, outside));
}
