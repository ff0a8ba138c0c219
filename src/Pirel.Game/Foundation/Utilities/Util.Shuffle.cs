/*
 * Passes the list, null included, straight on to Utils.Shuffle.
 */
namespace Pirel.Game;

public static partial class Util
{
    public static void Shuffle<T>(IList<T>? list) => Utils.Shuffle(list);
}
