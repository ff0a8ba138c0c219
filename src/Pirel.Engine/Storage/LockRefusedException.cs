namespace Pirel.Engine;

/// <summary>The system refused a lock on a file or folder; <see cref="Exception.HResult"/> is its error number.</summary>
internal sealed class LockRefusedException(string path, int error) : IOException($"{path} cannot be locked.", error);
