#shader "Engine/Bloom"
#property _MainTex texture black
#property _Glow texture black
#property _Threshold float 0.75
#property _Intensity float 1
#property _Invert float 0
#property _Step vector 1 0 0 0
#include "screen-vertex"

#pass Extract
#fragment
void main()
{
    // Each tap falls between four pixels, so that four cover all sixteen and small highlights do not flicker.
    vec2 texel = texelSize(_MainTex);
    vec2 mirrored = vec2(texel.x, -texel.y);
    vec3 sum = texture(_MainTex, uv + texel).rgb + texture(_MainTex, uv - texel).rgb
        + texture(_MainTex, uv + mirrored).rgb + texture(_MainTex, uv - mirrored).rgb;
    outColor = vec4(max(sum / 4.0 - _Threshold, 0.0), 1.0);
}

#pass Blur
#fragment
void main()
{
    vec2 stride = _Step.xy * texelSize(_MainTex);
    outColor = texture(_MainTex, uv) * 0.227
        + (texture(_MainTex, uv + stride * 1.385) + texture(_MainTex, uv - stride * 1.385)) * 0.316
        + (texture(_MainTex, uv + stride * 3.231) + texture(_MainTex, uv - stride * 3.231)) * 0.0705;
}

#pass Combine
#fragment
void main()
{
    vec3 glow = texture(_Glow, vec2(uv.x, mix(uv.y, 1.0 - uv.y, _Invert))).rgb;
    outColor = texture(_MainTex, uv) + vec4(glow * _Intensity, 0.0);
}
