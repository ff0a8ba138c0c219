namespace Pirel.Game;

/// <summary>How bundles are obtained. Only <see cref="LoadFromCacheOrDownload"/> loads anything.</summary>
public enum EDownloadAssetBundleMethod { LoadFromMemoryAsync, LoadFromFile, LoadFromCacheOrDownload, EngineWebRequest }
