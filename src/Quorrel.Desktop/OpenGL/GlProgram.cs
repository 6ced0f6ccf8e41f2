/*
 * Wraps a linked program and feeds it values by uniform name. The constructor asks the driver
 * which uniforms are active and sorts them into vectors, matrices and samplers; Use then looks
 * each up in the bindings and sends what differs from the value last sent. Model matrices stand
 * apart: SetModels sends them for each draw without comparing. Uniform calls act on the program in
 * use, so Use has to come before SetModels.
 */
using Quorrel.Engine.Rendering.Backend;
using Quorrel.Engine.Rendering.Shading;
using Silk.NET.OpenGL;
using Texture = Quorrel.Engine.Rendering.Textures.Texture;

namespace Quorrel.Desktop.OpenGL;

/// <summary>A linked program. It remembers its uniforms' values, and sends only those that change.</summary>
internal sealed unsafe class GlProgram : IDisposable
{
    private const string ModelsName = "uModels";

    private readonly GL gl;
    private readonly uint handle;
    /// <summary>
    /// It is -1 in a variant that does not read the array, and OpenGL ignores values sent there.
    /// </summary>
    private readonly int modelsLocation;
    private readonly List<Uniform<Vector4>> vectors = [];
    private readonly List<Uniform<Matrix4x4>> matrices = [];

    // A sampler's place in this list is its texture unit.
    private readonly List<string> samplers = [];

    public GlProgram(GL gl, uint handle, ShaderVariant variant)
    {
        this.gl = gl;
        this.handle = handle;
        Variant = variant;
        modelsLocation = gl.GetUniformLocation(handle, ModelsName);
        // Enrol assigns texture units with a uniform call, which needs this program to be the one
        // in use.
        gl.UseProgram(handle);
        int count = gl.GetProgram(handle, ProgramPropertyARB.ActiveUniforms);
        for (uint index = 0; index < count; index++)
        {
            string name = gl.GetActiveUniform(handle, index, out _, out UniformType type);
            // Drivers report an array as "uModels[0]", so only the beginning is compared. The
            // models are left out here because they change with each draw, not with the bindings.
            if (!name.StartsWith(ModelsName, StringComparison.Ordinal))
            {
                Enrol(name, type);
            }
        }
    }

    public ShaderVariant Variant { get; }

    public void Use(ShaderBindings bindings)
    {
        gl.UseProgram(handle);
        foreach (Uniform<Vector4> uniform in vectors)
        {
            // The new value is stored as it is compared, so the same colour in two successive
            // calls is sent once.
            if (uniform.Takes(bindings.GetVector(uniform.Name)))
            {
                Send(uniform);
            }
        }

        foreach (Uniform<Matrix4x4> uniform in matrices)
        {
            if (uniform.Takes(bindings.GetMatrix(uniform.Name)))
            {
                Send(uniform.Location, [uniform.Value]);
            }
        }

        // Textures are bound on every call, unlike the values above, because the units belong to
        // the context and another program may have filled them since.
        for (int unit = 0; unit < samplers.Count; unit++)
        {
            Texture texture = bindings.GetTexture(samplers[unit]);
            GlTexture.Of(texture).Bind(unit, texture);
        }
    }

    public void SetModels(ReadOnlySpan<Matrix4x4> models) => Send(modelsLocation, models);

    public void Dispose() => gl.DeleteProgram(handle);

    private void Enrol(string name, UniformType type)
    {
        int location = gl.GetUniformLocation(handle, name);
        switch (type)
        {
            // The first sampler gets unit 0, the second unit 1, and so on. The program keeps these
            // numbers, so they are set just once, and the list must keep its order.
            case UniformType.Sampler2D or UniformType.Sampler2DShadow:
                gl.Uniform1(location, samplers.Count);
                samplers.Add(name);
                break;
            case UniformType.FloatMat4:
                matrices.Add(new Uniform<Matrix4x4>(name, location, type));
                break;
            // Scalars and shorter vectors are kept as four components too, and cut down to their
            // type when sent.
            default:
                vectors.Add(new Uniform<Vector4>(name, location, type));
                break;
        }
    }

    private void Send(Uniform<Vector4> uniform)
    {
        Vector4 value = uniform.Value;
        switch (uniform.Type)
        {
            case UniformType.Float:
                gl.Uniform1(uniform.Location, value.X);
                break;
            case UniformType.Int or UniformType.Bool:
                // The fraction is dropped, so 2.9 arrives as 2; for a bool, anything that
                // truncates to 0 is false.
                gl.Uniform1(uniform.Location, (int)value.X);
                break;
            case UniformType.FloatVec2:
                gl.Uniform2(uniform.Location, value.X, value.Y);
                break;
            case UniformType.FloatVec3:
                gl.Uniform3(uniform.Location, value.X, value.Y, value.Z);
                break;
            case UniformType.FloatVec4:
                gl.Uniform4(uniform.Location, value.X, value.Y, value.Z, value.W);
                break;
        }
    }

    // Our rows are GLSL's columns, so that there a matrix stands to the left of a vector.
    private void Send(int location, ReadOnlySpan<Matrix4x4> values)
    {
        fixed (Matrix4x4* first = values)
        {
            gl.UniformMatrix4(location, (uint)values.Length, transpose: false, (float*)first);
        }
    }

    /// <summary>One uniform of the program, and the value that it was last given.</summary>
    private sealed class Uniform<T>(string name, int location, UniformType type)
        where T : struct, IEquatable<T>
    {
        public string Name => name;

        public int Location => location;

        public UniformType Type => type;

        /// <summary>Zero at first, as in a newly linked program.</summary>
        public T Value { get; private set; }

        /// <summary>Keeps a value, and returns whether it differs from the one before.</summary>
        public bool Takes(in T value)
        {
            // The first comparison is with zero, which the program already holds, so a first value
            // of zero is not sent.
            bool differs = !value.Equals(Value);
            Value = value;
            return differs;
        }
    }
}
