/*
 * Keeps the trigger names in one place for the obstacles that set them; each value has to equal
 * the animator's own trigger name exactly.
 */
namespace Pirel.Game;

/// <summary>The triggers that obstacles set on their animators.</summary>
public static class ObstacleCue
{
    public const string LevelDown = "SetLevelDown";
    public const string Skip = "SetSkip";
    public const string LevelDownComplete = "SetLevelDownComplete";
    public const string InputJam = "InputJam";
    public const string ExplodeJam = "ExplodeJam";
    public const string EndWaiting = "EndWating";
    public const string Pour = "Pour";
}
