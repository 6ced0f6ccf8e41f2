#shader "Custom/BlurOnce"
#property _MainTex texture black
#property _Light float 1
#property _Parameter float 1

// Five taps along a line, the outermost _Parameter pixels from the middle.
vec4 blurred(vec2 at, vec2 direction)
{
    vec2 reach = direction * texelSize(_MainTex) * _Parameter;
    return texture(_MainTex, at) * 0.28
        + (texture(_MainTex, at + reach * 0.5) + texture(_MainTex, at - reach * 0.5)) * 0.23
        + (texture(_MainTex, at + reach) + texture(_MainTex, at - reach)) * 0.13;
}

#include "screen-vertex"

#pass Show
#fragment
void main()
{
    outColor = vec4(texture(_MainTex, uv).rgb * _Light, 1.0);
}

#pass Vertical
#fragment
void main()
{
    outColor = blurred(uv, vec2(0.0, 1.0));
}

#pass Horizontal
#fragment
void main()
{
    outColor = blurred(uv, vec2(1.0, 0.0));
}
