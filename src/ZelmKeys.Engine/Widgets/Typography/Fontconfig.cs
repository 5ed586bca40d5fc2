using System.Runtime.InteropServices;
using System.Text;

namespace ZelmKeys.Engine.Widgets;

/// <summary>
/// The few calls to fontconfig, the library through which Linux desktops choose faces, that ask it for the faces it
/// prefers for a language: the same library and configuration that Skia draws its faces from, and browsers their
/// fallbacks. Elsewhere, or where the library cannot be loaded, <see cref="IsAvailable"/> is false.
/// </summary>
internal static unsafe class Fontconfig
{
    private const string LibraryName = "libfontconfig.so.1";

    /// <summary>Substitutions as for a pattern that asks for a face, not those for a face found.</summary>
    private const int MatchPattern = 0;
    private const int ResultMatch = 0;

    private static readonly nint Library = OperatingSystem.IsLinux() && NativeLibrary.TryLoad(LibraryName, out nint handle) ? handle : 0;

    private static readonly delegate* unmanaged<byte*, nint> NameParse = (delegate* unmanaged<byte*, nint>)Export("FcNameParse");
    private static readonly delegate* unmanaged<nint, nint, int, int> ConfigSubstitute =
        (delegate* unmanaged<nint, nint, int, int>)Export("FcConfigSubstitute");
    private static readonly delegate* unmanaged<nint, void> DefaultSubstitute = (delegate* unmanaged<nint, void>)Export("FcDefaultSubstitute");
    private static readonly delegate* unmanaged<nint, nint, int, nint, int*, FontSet*> FontSort =
        (delegate* unmanaged<nint, nint, int, nint, int*, FontSet*>)Export("FcFontSort");
    private static readonly delegate* unmanaged<nint, byte*, int, byte**, int> PatternGetString =
        (delegate* unmanaged<nint, byte*, int, byte**, int>)Export("FcPatternGetString");
    private static readonly delegate* unmanaged<nint, byte*, int, nint*, int> PatternGetCharSet =
        (delegate* unmanaged<nint, byte*, int, nint*, int>)Export("FcPatternGetCharSet");
    private static readonly delegate* unmanaged<nint, uint, int> CharSetHasChar = (delegate* unmanaged<nint, uint, int>)Export("FcCharSetHasChar");
    private static readonly delegate* unmanaged<int, int> WeightFromOpenType = (delegate* unmanaged<int, int>)Export("FcWeightFromOpenType");
    private static readonly delegate* unmanaged<nint, void> PatternDestroy = (delegate* unmanaged<nint, void>)Export("FcPatternDestroy");

    /// <summary>Whether the system chooses its faces through fontconfig, and every call here was found.</summary>
    public static bool IsAvailable { get; } = Library != 0 && NameParse != null && ConfigSubstitute != null && DefaultSubstitute != null
        && FontSort != null && PatternGetString != null && PatternGetCharSet != null && CharSetHasChar != null
        && WeightFromOpenType != null && PatternDestroy != null;

    /// <summary>
    /// Every face that the system has, in the order in which it prefers them for sans-serif text of a language at a
    /// weight, as a browser asks for "sans-serif:lang=ar". The faces are kept for the life of the process.
    /// </summary>
    /// <param name="language">A language tag, such as "ar" or "zh-cn"; null for none.</param>
    /// <param name="weight">The weight on OpenType's scale, 100 to 900.</param>
    public static IReadOnlyList<SystemFace> SansFacesFor(string? language, int weight)
    {
        if (!IsAvailable)
        {
            return [];
        }

        string query = FormattableString.Invariant($"sans-serif:scalable=true:weight={WeightFromOpenType(weight)}")
            + (language is null ? "" : $":lang={language}");
        nint pattern = Parse(query);
        if (pattern == 0)
        {
            return [];
        }

        try
        {
            ConfigSubstitute(0, pattern, MatchPattern);
            DefaultSubstitute(pattern);
            int result;
            FontSet* sorted = FontSort(0, pattern, 0, 0, &result);
            return sorted is null ? [] : Read(sorted);
        }
        finally
        {
            PatternDestroy(pattern);
        }
    }

    /// <summary>Whether a face that the system listed has a glyph for the character, by the coverage that it keeps.</summary>
    public static bool Has(SystemFace face, int codePoint) => CharSetHasChar(face.CharSet, (uint)codePoint) != 0;

    private static nint Export(string name) =>
        Library != 0 && NativeLibrary.TryGetExport(Library, name, out nint address) ? address : 0;

    private static nint Parse(string query)
    {
        byte[] text = Encoding.UTF8.GetBytes(query + '\0');
        fixed (byte* start = text)
        {
            return NameParse(start);
        }
    }

    /// <remarks>The set is not destroyed: the coverage of its faces is read for as long as the process runs.</remarks>
    private static SystemFace[] Read(FontSet* sorted)
    {
        List<SystemFace> faces = new(sorted->Count);
        fixed (byte* family = "family\0"u8, charset = "charset\0"u8)
        {
            for (int i = 0; i < sorted->Count; i++)
            {
                nint font = sorted->Fonts[i];
                byte* name;
                nint coverage;
                if (PatternGetString(font, family, 0, &name) == ResultMatch && PatternGetCharSet(font, charset, 0, &coverage) == ResultMatch)
                {
                    faces.Add(new SystemFace(Marshal.PtrToStringUTF8((nint)name) ?? "", coverage));
                }
            }
        }

        return [.. faces];
    }

    /// <summary>fontconfig's list of faces: how many there are, the room for them, and the faces.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct FontSet
    {
        public readonly int Count;
        public readonly int Room;
        public readonly nint* Fonts;
    }
}
