using System.Text;

namespace Pirel.Game;

/// <summary>The table files. A copy that the server supplied, kept in the data folder, goes before the built-in one.</summary>
public static class LocalDataManager
{
    public const string FILE_NAME_TABLE_VERSION = "TableVersion.txt";
    public const string FILE_NAME_TABLE_SPEC_COIN = "SpecCoin.txt";
    public const string FILE_NAME_TABLE_SPEC_ITEM = "SpecItem.txt";
    public const string FILE_NAME_TABLE_OPTION = "Option.txt";
    public const string FILE_NAME_TABLE_LEVEL_DATA = "LevelData.txt";
    public const string FILE_NAME_TABLE_MAP_DATA = "MapData.txt";

    private const string C_FOLDER_DATA_ENCRYPT = "table";
    private const string Extension = ".txt";

    /// <summary>Far beyond the tables of ten thousand levels; a longer stored copy is damaged.</summary>
    public const long MostStoredBytes = 64 << 20;

    /// <summary>
    /// The longest built-in copy: the largest that ships, the levels' boards, is 75 KB for 100 levels, so this holds twice
    /// the tables of the ten thousand levels that a number can name.
    /// </summary>
    public const long MostBuiltInBytes = 16 << 20;

    /// <summary>The file of a table as the server names it; null for a table that the game does not keep.</summary>
    public static string? GetTableFileName(string? tableName) => tableName switch
    {
        "coin" => FILE_NAME_TABLE_SPEC_COIN,
        "item" => FILE_NAME_TABLE_SPEC_ITEM,
        "option" => FILE_NAME_TABLE_OPTION,
        "game" => FILE_NAME_TABLE_LEVEL_DATA,
        "map" => FILE_NAME_TABLE_MAP_DATA,
        _ => null,
    };

    public static string GetLangFileName(string language) => $"Lang{ServerDataTable.GetLangCode(language)}{Extension}";

    public static string RemoveFileNameExtension(string fileName) =>
        fileName.Length > Extension.Length ? fileName[..^Extension.Length] : "";

    public static bool ExistLocalTableFile(string? tableName) =>
        GetTableFileName(tableName) is { } name && File.Exists(StoredPath(name));

    /// <summary>Whether a copy of the table is stored and can be deciphered.</summary>
    public static bool HasUsableTableFile(string? tableName) =>
        ExistLocalTableFile(tableName) && ReadStored(GetTableFileName(tableName)!) is { Length: > 0 };

    /// <summary>The table's JSON; null or empty when neither copy can be read.</summary>
    public static string? GetFileContents(string fileName) => Load(fileName, json => json);

    /// <summary>The table, or null when neither copy holds one. A stored copy that holds something else is deleted.</summary>
    public static T? Load<T>(string fileName) where T : class => Load(fileName, json => Parse<T>(json, fileName));

    /// <inheritdoc cref="Load{T}(string)"/>
    public static T? Load<T>(string fileName, Func<string, T?> parse) where T : class
    {
        T? table = null;
        if (ReadStored(fileName) is { Length: > 0 } stored)
        {
            table = parse(stored);
            if (table is null)
                Discard(fileName);
        }

        table ??= FromBuiltIn(fileName, parse);

        Log.Debug($"@LOG LocalDataManager.GetFileContents end fileName:{fileName}");
        return table;
    }

    public static T? LoadBuiltIn<T>(string fileName) where T : class => FromBuiltIn(fileName, json => Parse<T>(json, fileName));

    /// <summary>Replaces the stored copy in one step, and says whether it did.</summary>
    public static bool SaveFile(string fileName, string jsonData)
    {
        if (fileName == "" || jsonData == "" || !HasKey(fileName))
            return false;

        try
        {
            byte[] content = Encoding.UTF8.GetBytes(DataEncryption.EncryptString(jsonData));
            SafeFile.Write(StoredPath(fileName), content, keepLastGood: false);
            return true;
        }
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            Log.Warning($"@LOG LocalDataManager.SaveFile ex: {error.Message}");
            return false;
        }
    }

    public static ResPacketCheckTableVersion? GetTableVersion() => Load<ResPacketCheckTableVersion>(FILE_NAME_TABLE_VERSION);

    public static void SaveTableVersion(ResPacketCheckTableVersion? res)
    {
        if (res?.m_DATA_VERSION is not { Length: > 0 })
            return;

        res.originalJson = "";
        SaveFile(FILE_NAME_TABLE_VERSION, DataJson.Write(res));
    }

    internal static T? Parse<T>(string? json, string fileName) where T : class =>
        DataJson.TryRead<T>(json, fileName, out var table) ? table : null;

    private static string StoredPath(string fileName) => Path.Combine(App.DataFolder, fileName);

    private static bool HasKey(string fileName)
    {
        if (!DataEncryption.HasKey)
            Log.Warning($"{fileName} is out of reach: the application identifier selects no table key of 32 characters.");

        return DataEncryption.HasKey;
    }

    private static string? ReadStored(string fileName)
    {
        try
        {
            string path = StoredPath(fileName);
            // A folder, a pipe or a device in its place is read, and refused as damaged; one the system will not open is kept.
            if (!DataEncryption.HasKey || !Path.Exists(path))
                return null;

            string? json = DataEncryption.DecryptString(PlainFile.ReadAllText(path, MostStoredBytes));
            if (string.IsNullOrEmpty(json))
                Log.Warning($"The stored {fileName} cannot be deciphered and is passed over.");

            return json;
        }
        catch (Exception error) when (error is FormatException or InvalidDataException || SafeFile.IsDiskError(error))
        {
            Log.Warning($"The stored {StoredPath(fileName)} cannot be read: {Log.Quote(error.Message)}");
            if (error is FormatException or InvalidDataException)
                Discard(fileName);

            return null;
        }
    }

    /// <summary>What the game goes on with where a table that ships with it cannot be had; null for one that need not ship.</summary>
    private static string? WithoutBuiltIn(string fileName) => fileName switch
    {
        FILE_NAME_TABLE_SPEC_COIN => "the coin shop offers nothing",
        FILE_NAME_TABLE_SPEC_ITEM => "the shops sell no boosters",
        FILE_NAME_TABLE_OPTION => "the options keep the values built into the program",
        FILE_NAME_TABLE_LEVEL_DATA => "there are no built-in levels",
        FILE_NAME_TABLE_MAP_DATA => "the built-in levels have no boards",
        "LangEN.txt" => "the texts that it holds are left blank",
        _ => null,
    };

    private static T? FromBuiltIn<T>(string fileName, Func<string, T?> parse) where T : class
    {
        if (ReadBuiltIn(fileName) is not { } json)
            return null;

        var table = json.Length > 0 ? parse(json) : null;
        if (table is null && WithoutBuiltIn(fileName) is { } instead)
            Log.Warning($"The built-in {fileName} {(json.Length > 0 ? "holds no table that can be used" : "is empty")}, so {instead}.");

        return table;
    }

    private static string? ReadBuiltIn(string fileName)
    {
        Log.Debug($"@LOG LocalDataManager.GetFileContents start fileName:{fileName}");
        try
        {
            string resource = $"{C_FOLDER_DATA_ENCRYPT}/{RemoveFileNameExtension(fileName)}";
            if (!HasKey(fileName))
                return null;

            string? instead = WithoutBuiltIn(fileName);
            if (Resources.Text(resource + Extension, MostBuiltInBytes, instead) is not { } text)
                return null;

            string? json = DataEncryption.DecryptString(text);
            if (json is null)
            {
                Log.Warning($"The built-in {fileName} cannot be deciphered: it is damaged, or the table key is not the one it was "
                    + $"made with{(instead is null ? "" : $", so {instead}")}.");
            }

            return json;
        }
        catch (FormatException error)
        {
            Log.Warning($"@LOG LocalDataManager.GetFileContents ex: {error.Message}");
            if (WithoutBuiltIn(fileName) is { } instead)
                Log.Warning($"The built-in {fileName} is damaged, so {instead}.");

            return null;
        }
    }

    /// <summary>Without its file, the next table check fetches the table again.</summary>
    private static void Discard(string fileName)
    {
        try
        {
            File.Delete(StoredPath(fileName));
            Log.Warning($"The damaged {fileName} is deleted.");
        }
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            Log.Warning($"The damaged {fileName} cannot be deleted: {error.Message}");
        }
    }
}
