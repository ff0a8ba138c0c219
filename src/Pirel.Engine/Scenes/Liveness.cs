using System.Diagnostics.CodeAnalysis;

namespace Pirel.Engine;

/// <summary>The one test for "is it still there", which covers both null and destroyed.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? subject) => subject is { IsDestroyed: false };

    public static T? OrNull<T>(this T? subject) where T : SceneObject => subject.IsAlive() ? subject : null;

    public static IEnumerable<T> Alive<T>(this IEnumerable<T?> subjects) where T : SceneObject => subjects.Where(IsAlive)!;
}
