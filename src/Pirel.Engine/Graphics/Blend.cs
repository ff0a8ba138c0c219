namespace Pirel.Engine;

/// <summary>How a picture is laid over what is behind it.</summary>
public enum Blend
{
    Normal,

    /// <summary>Adds its light to what is behind it.</summary>
    Additive,
}
