// The canvases. A box is cut out by its distance field; with PICTURE defined a premultiplied picture is drawn instead.

PASSED vec4 color;
PASSED vec2 point;
flat PASSED vec4 shape; // half width, half height, corner radius, blur
flat PASSED float ring;
flat PASSED vec3 sweep; // the share of a turn that is drawn, and the normal of the hand that ends it

#ifdef VERTEX
layout(location = 0) in vec4 inPosition;
layout(location = 1) in vec4 inColor;
layout(location = 2) in vec4 inShape;
layout(location = 3) in vec4 inPoint;

void main()
{
    gl_Position = inPosition;
    color = inColor;
    shape = inShape;
    point = inPoint.xy;
    ring = inPoint.z;
    sweep = vec3(inPoint.w, cos(inPoint.w * 6.2831853), sin(inPoint.w * 6.2831853));
}
#endif

#ifdef FRAGMENT
out vec4 result;

float swept(vec2 fromCentre)
{
    bool pastTop = fromCentre.x >= 0.0;
    bool beforeHand = dot(fromCentre, sweep.yz) < 0.0;
    return float(sweep.x >= 1.0 || (sweep.x > 0.5 ? pastTop || beforeHand : pastTop && beforeHand));
}

#ifdef PICTURE
uniform sampler2D picture;

void main()
{
    // The bias keeps small world text from going soft.
    result = color * texture(picture, point, -0.5) * swept(point - 0.5);
}
#else
void main()
{
    vec2 corner = abs(point) - shape.xy + shape.z;
    float outside = length(max(corner, 0.0)) + min(max(corner.x, corner.y), 0.0) - shape.z;
    float pixel = length(vec4(dFdx(point), dFdy(point))) * 0.7071;
    float cover = clamp(0.5 - outside / (pixel + 2.0 * shape.w), 0.0, 1.0);
    cover = shape.w > 0.0 ? cover * cover * (3.0 - 2.0 * cover) : cover;
    cover = ring < 0.0 ? 1.0 - cover : cover;
    cover *= ring > 0.0 ? clamp(0.5 + (outside + ring) / pixel, 0.0, 1.0) : 1.0;
    result = color * cover * swept(point);
}
#endif
#endif
