namespace ZelmKeys.Engine.Widgets;

/// <summary>A face as the system lists it, before it is opened.</summary>
/// <param name="Family">Its family's name, by which it is opened.</param>
/// <param name="CharSet">The system's record of the characters that it has, owned by the system.</param>
internal readonly record struct SystemFace(string Family, nint CharSet);
