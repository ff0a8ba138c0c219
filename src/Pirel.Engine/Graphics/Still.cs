namespace Pirel.Engine;

/// <summary>A picture of the whole screen as it once was, which outlasts the things in it.</summary>
public sealed class Still : Renderer
{
    private readonly DrawList picture = new();

    /// <summary>Shows the screen as it is at this moment, until it is disabled.</summary>
    public void Take()
    {
        Enabled = false;
        Host.Current.Draw(picture);
        Enabled = true;
    }

    protected internal override void Draw(in Brush brush)
    {
        foreach (ref readonly var command in picture.Commands)
            brush.List.Add(command);
    }
}
