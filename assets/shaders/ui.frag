// The renderer puts the version and the switch GREYSCALE before this text.

in vec2 quadUv;
in vec4 quadColor;

uniform sampler2D picture;

out vec4 fragment;

void main()
{
    fragment = texture(picture, quadUv) * quadColor;
#ifdef GREYSCALE
    fragment.rgb = vec3(dot(fragment.rgb, vec3(0.299, 0.587, 0.114)));
#endif
}
