#shader "World/Road"
// For ribbons, whose second texture coordinate holds their scrolling speed.
#queue Geometry+30
#blend alpha
#depth-write off
#cull off
#offset -2 -2
#property _MainTex texture white
#include "lighting"

varying vec2 uv;
varying vec4 tint;
varying vec3 shadow;

#pass Road
#vertex
void main()
{
    uv = vec2(aUV.x - fract(uTime * aUV2.x), aUV.y);
    tint = aColor;
    shadow = shadowCoord(worldPosition(), vec3(0.0, 1.0, 0.0));
    gl_Position = clipPosition();
}
#fragment
void main()
{
    const vec3 up = vec3(0.0, 1.0, 0.0);
    outColor = texture(_MainTex, uv) * tint * vec4(ambientLight(up) + sunLight(up) * sunVisibility(shadow), 1.0);
}
