/*
 * Builds a shader program from an embedded resource and sets its uniforms. The constructor
 * compiles both stages and links them, throwing a StartupException with the driver's log if either
 * step fails. Afterwards call Use before any Set, since uniforms go to the program in use.
 */
using Silk.NET.OpenGL;

namespace Tessmoor.Desktop.Rendering;

/// <summary>A linked pair of shaders from the Shaders folder, with its uniforms by name.</summary>
internal sealed class ShaderProgram
{
    private readonly GL gl;
    private readonly uint handle;
    private readonly Dictionary<string, int> locations = [];

    /// <summary>Both shaders are the one file, compiled with VERTEX or FRAGMENT defined, and the given switches.</summary>
    public ShaderProgram(GL gl, string name, params string[] switches)
    {
        this.gl = gl;
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream($"{name}.glsl")!);
        // Switches become defines ahead of the source: "TEXTURED 1" turns into "#define TEXTURED
        // 1".
        string source = string.Concat(switches.Select(option => $"#define {option}\n")) + reader.ReadToEnd();
        handle = gl.CreateProgram();
        // PASSED is out here and in for the fragment stage, so one declaration can serve both
        // ends.
        Attach(ShaderType.VertexShader, "#define VERTEX\n#define PASSED out\n" + source, name);
        Attach(ShaderType.FragmentShader, "#define FRAGMENT\n#define PASSED in\n" + source, name);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new StartupException(
                $"The graphics driver refused the {name} shader: {gl.GetProgramInfoLog(handle)}"
            );
    }

    public void Use() => gl.UseProgram(handle);

    public void Set(string name, int value) => gl.Uniform1(Location(name), value);

    public void Set(string name, float value) => gl.Uniform1(Location(name), value);

    public void Set(string name, Vector2 value) => gl.Uniform2(Location(name), value);

    public void Set(string name, Vector3 value) => gl.Uniform3(Location(name), value);

    public void Set(string name, Vector4 value) => gl.Uniform4(Location(name), value);

    /// <summary>
    /// Sends the sixteen floats from M11 onward, untransposed. OpenGL reads the rows as columns, so
    /// matrix times vector in the shader matches Vector4.Transform here.
    /// </summary>
    public unsafe void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(Location(name), 1, false, &value.M11);

    private int Location(string name)
    {
        // A name the linked program lacks is cached as -1, which OpenGL ignores when set.
        if (!locations.TryGetValue(name, out int location))
            locations[name] = location = gl.GetUniformLocation(handle, name);
        return location;
    }

    private void Attach(ShaderType type, string source, string name)
    {
        uint shader = gl.CreateShader(type);
        // The version line must precede the defines, so it is added last, at the front.
        gl.ShaderSource(shader, "#version 330 core\n" + source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new StartupException($"The graphics driver refused the {name} shader: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(handle, shader);
        // While attached, the shader is only marked for deletion, and goes when the program does.
        gl.DeleteShader(shader);
    }
}
