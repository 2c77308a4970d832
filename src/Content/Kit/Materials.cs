namespace GubboRun.Content;

/// <summary>The shared materials. Meshes carry their own colours, so a whole street needs only one and merges into one draw.</summary>
public static class Materials
{
    /// <summary>Lit, bent and fogged: scenery, obstacles and pick-ups.</summary>
    public static readonly Material World = new(Shader.Lit) { Name = "World" };

    /// <summary>As <see cref="World"/>, for flags and leaves that are seen from both sides.</summary>
    public static readonly Material TwoSided = new(Shader.Lit) { Name = "TwoSided", DoubleSided = true };

    /// <summary>Lit with a soft rim, for rounded figures.</summary>
    public static readonly Material Character = new(Shader.Character) { Name = "Character" };

    /// <summary>Lit, and see-through by vertex alpha.</summary>
    public static readonly Material Glass = new(Shader.Lit) { Name = "Glass", Blend = BlendMode.Alpha };

    public static readonly Material Unlit = new(Shader.Unlit) { Name = "Unlit", DoubleSided = true };

    /// <summary>Unlit, and see-through by vertex alpha.</summary>
    public static readonly Material Veil = new(Shader.Unlit) { Name = "Veil", Blend = BlendMode.Alpha, DoubleSided = true };

    /// <summary>Adds light: beams and halos.</summary>
    public static readonly Material Glow = new(Shader.Unlit) { Name = "Glow", Blend = BlendMode.Additive, DoubleSided = true };

    /// <summary>Lies on the ground, under everything else that is see-through.</summary>
    public static readonly Material Shadow = new(Shader.Unlit) { Name = "Shadow", Blend = BlendMode.Alpha, Order = -10 };

    /// <summary>Sky and skyline, behind the whole world. Later faces cover earlier ones, and vertex alpha 0 is the fog's colour.</summary>
    public static readonly Material Backdrop = new(Shader.Backdrop) { Name = "Backdrop", DoubleSided = true };
}
