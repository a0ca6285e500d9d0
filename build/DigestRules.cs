using System;
using System.Collections.Generic;
using System.IO;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Build.Framework;
using Microsoft.Build.Utilities;

/// <summary>
/// Digests what decides a run's outcome: the C# sources and project files of the rules' folders
/// (bin/, obj/ and the left-out paths skipped) and the single files that say how they compile,
/// each read with its line endings made line feeds and a leading byte-order mark dropped, listed
/// by their path from the repository's root in ordinal order, after the settings lines (the
/// target framework, the physics package's version). The digest is the SHA-256 of that list, so it depends neither on the folder the
/// repository sits in nor on the machine, configuration or runtime the game is built for.
/// </summary>
public sealed class DigestRules : Microsoft.Build.Utilities.Task
{
    /// <summary>The repository's root; every listed path is relative to it.</summary>
    [Required]
    public string Root { get; set; } = "";

    /// <summary>The rules' folders, relative to the root, with / between names.</summary>
    [Required]
    public string[] Folders { get; set; } = new string[0];

    /// <summary>Single files, relative to the root, that say how the rules compile: "Directory.Build.props".</summary>
    public string[] Files { get; set; } = new string[0];

    /// <summary>Starts of paths under the rules' folders that play no part in replaying a run: a folder (ending in /), a file, or the start of files' names.</summary>
    public string[] LeftOut { get; set; } = new string[0];

    /// <summary>Lines put first in the list, as given: "framework net10.0", "physics Aether.Physics2D 2.2.0".</summary>
    public string[] Settings { get; set; } = new string[0];

    /// <summary>Where to write the list the digest was taken of, to compare two builds by; none when empty.</summary>
    public string ManifestFile { get; set; } = "";

    /// <summary>The SHA-256 of the list, 64 lower-case hexadecimal digits.</summary>
    [Output]
    public string Digest { get; set; } = "";

    public override bool Execute()
    {
        var root = Path.GetFullPath(Root);
        var files = new List<string>();
        if (!CollectFolders(root, files) || !CollectFiles(root, files))
        {
            return false;
        }
        files.Sort(StringComparer.Ordinal);
        var text = Encoding.UTF8.GetBytes(List(root, files));
        Digest = Hex(Sha256(text, text.Length));
        if (ManifestFile.Length > 0)
        {
            WriteIfChanged(ManifestFile, text);
        }
        return true;
    }

    private bool CollectFolders(string root, List<string> files)
    {
        foreach (var folder in Folders)
        {
            var full = Path.Combine(root, folder);
            if (!Directory.Exists(full))
            {
                Log.LogError("the rules' folder " + folder + " is not under " + root);
                return false;
            }
            Collect(root, full, files);
        }
        if (files.Count == 0)
        {
            Log.LogError("the rules' folders hold no sources");
            return false;
        }
        return true;
    }

    private bool CollectFiles(string root, List<string> files)
    {
        foreach (var file in Files)
        {
            if (!File.Exists(Path.Combine(root, file)))
            {
                Log.LogError("the rules' file " + file + " is not under " + root);
                return false;
            }
            files.Add(file.Replace('\\', '/'));
        }
        return true;
    }

    /// <summary>The settings, then a line "digest path" for each file.</summary>
    private string List(string root, List<string> files)
    {
        var list = new StringBuilder();
        foreach (var setting in Settings)
        {
            list.Append(setting).Append('\n');
        }
        foreach (var file in files)
        {
            list.Append(Hex(FileDigest(Path.Combine(root, file)))).Append(' ').Append(file).Append('\n');
        }
        return list.ToString();
    }

    private void Collect(string root, string folder, List<string> files)
    {
        foreach (var path in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
        {
            var relative = Relative(root, path);
            if (IsSource(relative) && !IsBuildOutput(relative) && !IsLeftOut(relative))
            {
                files.Add(relative);
            }
        }
    }

    private static string Relative(string root, string path)
    {
        var relative = path.Substring(root.Length).Replace('\\', '/');
        return relative.TrimStart('/');
    }

    private static bool IsSource(string path) =>
        path.EndsWith(".cs", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".csproj", StringComparison.OrdinalIgnoreCase);

    private static bool IsBuildOutput(string path) =>
        path.Contains("/bin/") || path.Contains("/obj/") || path.StartsWith("bin/", StringComparison.Ordinal) || path.StartsWith("obj/", StringComparison.Ordinal);

    private bool IsLeftOut(string path)
    {
        foreach (var left in LeftOut)
        {
            var start = left.Trim().Replace('\\', '/');
            if (start.Length > 0 && path.StartsWith(start, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>SHA-256 of a file's bytes with CR LF and lone CR made LF and a UTF-8 byte-order mark dropped.</summary>
    private static byte[] FileDigest(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var start = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
        var normal = new byte[bytes.Length - start];
        var n = 0;
        for (var i = start; i < bytes.Length; i++)
        {
            if (bytes[i] != '\r')
            {
                normal[n++] = bytes[i];
            }
            else if (i + 1 >= bytes.Length || bytes[i + 1] != '\n')
            {
                normal[n++] = (byte)'\n';
            }
        }
        return Sha256(normal, n);
    }

    private static byte[] Sha256(byte[] bytes, int length)
    {
        using (var sha = SHA256.Create())
        {
            return sha.ComputeHash(bytes, 0, length);
        }
    }

    private static string Hex(byte[] bytes)
    {
        var text = new StringBuilder(bytes.Length * 2);
        foreach (var b in bytes)
        {
            text.Append(b.ToString("x2"));
        }
        return text.ToString();
    }

    private static void WriteIfChanged(string path, byte[] text)
    {
        if (File.Exists(path) && AreEqual(File.ReadAllBytes(path), text))
        {
            return;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)));
        File.WriteAllBytes(path, text);
    }

    private static bool AreEqual(byte[] a, byte[] b)
    {
        if (a.Length != b.Length)
        {
            return false;
        }
        for (var i = 0; i < a.Length; i++)
        {
            if (a[i] != b[i])
            {
                return false;
            }
        }
        return true;
    }
}
