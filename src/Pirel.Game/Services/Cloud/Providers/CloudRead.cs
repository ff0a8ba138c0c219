using System.Text.Json.Nodes;

namespace Pirel.Game;

/// <summary>
/// What a read of the database gave: a value, a confirmed absence, or an error. After an error nothing is known about the node,
/// so it must not be overwritten.
/// </summary>
public sealed record CloudRead(JsonNode? Value = null, string? Error = null)
{
    public bool Failed => Error is not null;

    /// <summary>The text of a text node, the JSON of any other; empty when there is no value.</summary>
    public string Text => Value?.ToString() ?? "";

    public bool Found => !Failed && Text.Length > 0;
}
