// The body of every built-in widget shader. WidgetShaders puts in front of it a name and these switches:
// TEXT (glyph sheet and emoji), CLIP_REGIONS (0 to 3) and CLIP_TEXTURE.
#queue Transparent
#property _MainTex texture white
#property _MainTex2 texture clear
#property _ClipTex texture white

// A region is its centre and half its size, in the panel's space; its sharpness is one over its fading border.
#property _ClipRegion0 vector 0 0 1e9 1e9
#property _ClipRegion1 vector 0 0 1e9 1e9
#property _ClipRegion2 vector 0 0 1e9 1e9
#property _ClipSharpness0 vector 1 1 0 0
#property _ClipSharpness1 vector 1 1 0 0
#property _ClipSharpness2 vector 1 1 0 0

varying vec2 uv;
varying vec2 place;
varying vec4 tint;

#pass Widgets
#blend alpha
#cull off
#depth-write off
#vertex
void main()
{
    uv = aUV;
    place = aPosition.xy;

    // Vertex colours end at 1; what a highlight adds beyond that comes in the second channel.
    tint = vec4(aColor.rgb * aUV2.x, aColor.a);
    gl_Position = clipPosition();
}

#fragment
float inside(vec4 region, vec4 sharpness)
{
    vec2 depth = (region.zw - abs(place - region.xy)) * sharpness.xy;
    return clamp(min(depth.x, depth.y), 0.0, 1.0);
}

vec4 surface()
{
#if TEXT
    // Both are read outside the choice, where derivatives hold.
    vec4 glyph = vec4(1.0, 1.0, 1.0, texture(_MainTex, uv).a);
    vec4 picture = texture(_MainTex2, uv - vec2(2.0, 0.0));
    return uv.x > 1.5 ? picture : glyph;
#else
    return texture(_MainTex, uv);
#endif
}

void main()
{
    outColor = surface() * tint;
#if CLIP_TEXTURE
    outColor.a *= texture(_ClipTex, (place - _ClipRegion0.xy) / (2.0 * _ClipRegion0.zw) + 0.5).a;
#endif
#if CLIP_REGIONS > 0
    outColor.a *= inside(_ClipRegion0, _ClipSharpness0);
#endif
#if CLIP_REGIONS > 1
    outColor.a *= inside(_ClipRegion1, _ClipSharpness1);
#endif
#if CLIP_REGIONS > 2
    outColor.a *= inside(_ClipRegion2, _ClipSharpness2);
#endif
}
