namespace ZelmKeys.Engine.Widgets;

/// <summary>A place on a line where the caret may stand: on the edge between two characters as they are seen.</summary>
/// <param name="Letter">The index of the letter before which the caret then stands, in the order written.</param>
/// <param name="X">Where it stands, in ems of the text's base size from the line's left.</param>
/// <param name="Line">The line's number, from the top.</param>
/// <param name="ReadsRightToLeft">Whether the paragraph of the line reads from right to left.</param>
internal readonly record struct CaretStop(int Letter, float X, int Line, bool ReadsRightToLeft);
