using Silk.NET.OpenGL;

namespace Tarnwick.Desktop.Rendering;

/// <summary>One variant of the world shader and where its uniforms are; a uniform a variant lacks is -1, which GL ignores.</summary>
sealed class WorldProgram : IDisposable
{
    [Flags]
    public enum Variant
    {
        Lit = 0,
        Unlit = 1,
        Textured = 2,
        /// <summary>Lit, but with the sun never shaded: no depth look-ups, for meshes no shadow can reach.</summary>
        Unshadowed = 4,
        All = Unlit | Textured | Unshadowed,
    }

    /// <summary>Whether a variant is worth building: an unlit one takes no shadow anyway.</summary>
    public static bool Exists(Variant variant) => (variant & (Variant.Unlit | Variant.Unshadowed)) != (Variant.Unlit | Variant.Unshadowed);

    public readonly ShaderProgram Program;
    public readonly int Model, NormalMatrix, ViewProjection, ShadowMatrix, ShadowNormalOffset, Tint;
    public readonly int Texture, TextureOffset;
    public readonly int ToSun, SunColor, SkyFill, GroundFill, ShadowStrength, ShadowMap, ShadowTexel;

    public WorldProgram(GL gl, string shaderDirectory, Variant variant)
    {
        var defines = "";
        if ((variant & Variant.Unlit) != 0) defines += "#define UNLIT\n";
        if ((variant & Variant.Textured) != 0) defines += "#define TEXTURED\n";
        if ((variant & Variant.Unshadowed) != 0) defines += "#define UNSHADOWED\n";
        Program = ShaderProgram.Load(gl, shaderDirectory, "world.vert", "world.frag", defines);
        Model = Program.Uniform("uModel");
        NormalMatrix = Program.Uniform("uNormalMatrix");
        ViewProjection = Program.Uniform("uViewProjection");
        ShadowMatrix = Program.Uniform("uShadowMatrix");
        ShadowNormalOffset = Program.Uniform("uShadowNormalOffset");
        Tint = Program.Uniform("uTint");
        Texture = Program.Uniform("uTexture");
        TextureOffset = Program.Uniform("uTextureOffset");
        ToSun = Program.Uniform("uToSun");
        SunColor = Program.Uniform("uSunColor");
        SkyFill = Program.Uniform("uSkyFill");
        GroundFill = Program.Uniform("uGroundFill");
        ShadowStrength = Program.Uniform("uShadowStrength");
        ShadowMap = Program.Uniform("uShadowMap");
        ShadowTexel = Program.Uniform("uShadowTexel");
    }

    public void Dispose() => Program.Dispose();
}
