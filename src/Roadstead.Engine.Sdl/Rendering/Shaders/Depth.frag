#ifdef COPY
uniform sampler2D picture;
#endif

void main()
{
#ifdef COPY
    gl_FragDepth = texelFetch(picture, ivec2(gl_FragCoord.xy), 0).r;
#endif
}
