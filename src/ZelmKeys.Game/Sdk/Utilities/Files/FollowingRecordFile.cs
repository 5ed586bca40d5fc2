namespace ZelmKeys.Sdk;

/// <summary>
/// The file of an SDK record that must agree with the preferences, written whole once the preferences that hold its
/// content are on disk (see <see cref="FollowingFile"/>).
/// </summary>
internal sealed class FollowingRecordFile<T>() : FollowingTextFile(T.FileName, VexoFileUtils.GetPath(T.FileName))
    where T : IJsonFile
{
    /// <summary>Stages the record's content, to be written with the preferences.</summary>
    public void Save(T record) => StageContent(Json.Write(record));
}
