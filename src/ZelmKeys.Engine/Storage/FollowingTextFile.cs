using System.Text;

namespace ZelmKeys.Engine.Storage;

/// <summary>
/// A file of UTF-8 text, written whole once the preferences that hold its content are on disk (see
/// <see cref="FollowingFile"/>).
/// </summary>
/// <param name="name">Tells its staged content from another file's in the preferences.</param>
/// <param name="path">Where it is.</param>
public class FollowingTextFile(string name, string path) : FollowingFile(name)
{
    public override string Path => path;

    protected override void Replace(string content) => AtomicFile.Write(path, Encoding.UTF8.GetBytes(content));
}
