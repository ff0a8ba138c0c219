using System.Diagnostics;

namespace Pirel.Testing;

/// <summary>What can stand where a file belongs.</summary>
public enum Damage
{
    Pipe,
    LinkToZero,
    LinkToRandom,
    LinkToNothing,
    LinkToItself,
    Folder,
    Empty,
    OneByteOver,
}

/// <summary>Lays a damage in the place of a file, for the tables of what a read meets.</summary>
public static class Damages
{
    /// <summary>Puts the damage where the file is, or would be. Its folder is made if need be.</summary>
    /// <param name="mostBytes">The file's limit: one byte over is what the file held, or else "{}", and spaces after it.</param>
    public static string Lay(string path, Damage damage, long mostBytes = 0)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        byte[] kept = File.Exists(path) ? File.ReadAllBytes(path) : "{}"u8.ToArray();
        File.Delete(path);
        switch (damage)
        {
            case Damage.Pipe:
                using (var mkfifo = Process.Start("mkfifo", path))
                    mkfifo.WaitForExit();
                break;
            case Damage.LinkToZero:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Damage.LinkToRandom:
                File.CreateSymbolicLink(path, "/dev/urandom");
                break;
            case Damage.LinkToNothing:
                File.CreateSymbolicLink(path, path + ".gone");
                break;
            case Damage.LinkToItself:
                File.CreateSymbolicLink(path, path);
                break;
            case Damage.Folder:
                Directory.CreateDirectory(path);
                break;
            case Damage.Empty:
                File.WriteAllBytes(path, []);
                break;
            case Damage.OneByteOver:
                // Only its length is wrong.
                using (var file = File.Create(path))
                {
                    file.Write(kept);
                    file.Write(Enumerable.Repeat((byte)' ', (int)(mostBytes + 1 - kept.Length)).ToArray());
                }

                break;
        }

        return path;
    }
}
