namespace Pirel.Engine;

/// <summary>A recipe's samples, which a worker hands over to the audio thread once they are made.</summary>
internal sealed class Clip(Recipe recipe)
{
    private volatile short[]? samples;

    public Recipe Recipe => recipe;

    public short[]? Samples => samples;

    public void Render(Synthesiser synthesiser) => samples = synthesiser.Render(recipe);
}
