namespace ZelmKeys.Engine.Storage;

/// <summary>Keeps paths that come from data inside the folder they are meant for.</summary>
public static class SafePath
{
    /// <summary>Whether the path is relative and cannot climb out of its folder, on any platform.</summary>
    public static bool StaysInside(string relativePath) =>
        relativePath.Length > 0
        && relativePath[0] is not ('/' or '\\')
        && !relativePath.AsSpan().ContainsAny(':', '\0')
        && !relativePath.Split('/', '\\').Contains("..");

    /// <summary>Joins the two, or answers null when the path would leave the folder.</summary>
    public static string? Combine(string folder, string relativePath) =>
        StaysInside(relativePath) ? Path.Combine(folder, relativePath) : null;
}
