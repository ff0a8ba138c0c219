namespace Pirel.Game;

/// <summary>Helpers for random ranges, platform paths and arrays. The game itself uses <see cref="Utils"/>, not these.</summary>
public static partial class Util
{
    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/> less two; min when that leaves none.</summary>
    public static int RandomRange(int min, int max) => Rand.Range(min, max - 1);

    public static float RandomRange(float min, float max) => Rand.Range(min, max);

    /// <summary>Where the platform keeps a document of that name.</summary>
    public static string GetFilePath(string fileName) => Device.Platform switch
    {
        DevicePlatform.IPhone => $"{ParentOf(Resources.Folder[..^"/Data".Length])}/Documents/{fileName}",
        DevicePlatform.Android => $"{ParentOf(App.DataFolder)}/{fileName}",
        _ => Path.Combine(App.DataFolder, fileName),
    };

    /// <summary>Where the platform keeps a built-in file of that name.</summary>
    public static string GetFileStreamingAssetsPath(string fileName) => Device.Platform switch
    {
        DevicePlatform.IPhone => $"{Resources.Folder}/Raw/{fileName}",
        DevicePlatform.Android => $"jar:file://{Resources.Folder}!/assets/{fileName}",
        _ => Path.Combine(Resources.Folder, fileName),
    };

    /// <summary>A copy of another size, which keeps the cells that both sizes have.</summary>
    public static T[,] ResizeArray<T>(T[,] original, int rows, int columns)
    {
        var resized = new T[rows, columns];
        for (int row = 0; row < Math.Min(rows, original.GetLength(0)); row++)
        {
            for (int column = 0; column < Math.Min(columns, original.GetLength(1)); column++)
                resized[row, column] = original[row, column];
        }

        return resized;
    }

    private static string? ParentOf(string folder) => Path.GetDirectoryName(folder);
}
