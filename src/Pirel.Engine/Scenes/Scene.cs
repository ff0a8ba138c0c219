namespace Pirel.Engine;

/// <summary>
/// The world of nodes. Scenes and templates are both functions that build a tree; loading one adds its tree to whatever is
/// there, and a tree stays until it is destroyed.
/// </summary>
public static class Scene
{
    public static IReadOnlyList<Node> Roots => Host.Current.Stage.Roots;

    /// <summary>Builds a scene or a template, and only then wakes its components, in the order they were added.</summary>
    public static T Load<T>(Func<T> build)
    {
        var stage = Host.Current.Stage;
        var outer = stage.Unborn;
        List<Component> unborn = [];
        T result;
        stage.Unborn = unborn;
        try
        {
            result = build();
            stage.Unborn = null;
            foreach (var component in unborn)
            {
                component.IsHeld = false;
                component.Refresh();
            }
        }
        finally
        {
            stage.Unborn = outer;
        }

        return result;
    }

    /// <summary>The first component of that type on an active node. It walks every tree: not for use in each frame.</summary>
    public static T? Find<T>() where T : class =>
        Roots.Select(root => root.IsActive ? root.Find<T>() : null).FirstOrDefault(found => found is not null);

    public static List<T> FindAll<T>() where T : class =>
        [.. Roots.Where(root => root.IsActive).SelectMany(root => root.FindAll<T>())];
}
