/*
 * Builds the text in memory from a published game's dependency file and the restored packages on
 * disk, and leaves saving it to the caller. Gather takes each id and version from ShippedPackages,
 * reads that package's nuspec, writes a heading and appends what Texts yields: the licence first,
 * then the notices. Both helpers are lazy iterators, so their failures surface inside Gather's
 * loops, and an exception there means that no text is returned at all. A dictionary that lives for
 * one call of Gather keeps repeated texts from being written twice.
 */
using System.Text;
using System.Text.Json;
using System.Xml.Linq;

/// <summary>
/// Gathers the licence of every package that a published game carries, and the notices that the package brings of the
/// code inside it, into one text that travels with the bundle.
/// </summary>
internal static class Notices
{
    /// <param name="depsFile">The published game's .deps.json, which names each package whose files it ships.</param>
    /// <param name="packagesFolder">The NuGet packages folder that the publish restored from.</param>
    public static string Gather(string depsFile, string packagesFolder)
    {
        // Line ends are written as \n throughout, and the gathered parts are brought to the same
        // form, so the text does not vary with the system that packages the game.
        var text = new StringBuilder(
            "Zelm Lilt carries the libraries below. Each is named with its version and followed by its licence and the\n" +
            "notices that it brings of the work inside it.\n");
        // Maps each text already written to the id of the package that it was first written for,
        // across all packages.
        var written = new Dictionary<string, string>();
        foreach ((string id, string version) in ShippedPackages(depsFile))
        {
            // NuGet's packages folder names its folders and nuspec files by the id in lower case,
            // which matters where file names are case-sensitive. The version is used just as the
            // dependency file spells it.
            string folder = Path.Combine(packagesFolder, id.ToLowerInvariant(), version);
            // Elements are matched by local name because a nuspec's XML namespace differs with the
            // schema that it was written for. A nuspec without metadata throws here.
            XElement metadata = XDocument.Load(Path.Combine(folder, $"{id.ToLowerInvariant()}.nuspec")).Root!.Elements().First(e => e.Name.LocalName == "metadata");
            // Gives null for an element that is absent, and an empty text for one that holds only
            // white space; the uses below must allow for both.
            string? Meta(string name) => metadata.Elements().FirstOrDefault(e => e.Name.LocalName == name)?.Value.Trim();

            text.Append("\n\n").Append('=', 100).Append('\n').Append($"{id} {version}\n");
            if (Meta("projectUrl") is { Length: > 0 } home)
            {
                text.Append(home).Append('\n');
            }

            text.Append('=', 100).Append("\n\n");
            foreach (string part in Texts(id, folder, Meta("license"), Meta("copyright"), Meta("authors")))
            {
                // The native libraries of one family share a licence and a long list of notices: each is written once.
                string key = part.ReplaceLineEndings("\n").Trim();
                if (written.TryGetValue(key, out string? first))
                {
                    text.Append($"The same text as given above for {first}.\n\n");
                }
                else
                {
                    written[key] = id;
                    text.Append(key).Append("\n\n");
                }
            }
        }

        return text.ToString();
    }

    /// <summary>The packages whose assemblies or native libraries are in the game, the runtime's own among them.</summary>
    private static IEnumerable<(string Id, string Version)> ShippedPackages(string depsFile)
    {
        using JsonDocument deps = JsonDocument.Parse(File.ReadAllText(depsFile));
        JsonElement root = deps.RootElement;
        // The targets section may describe several targets, and runtimeTarget names the one that
        // this game was published for. Only its entries tell which files ship.
        JsonElement target = root.GetProperty("targets").GetProperty(root.GetProperty("runtimeTarget").GetProperty("name").GetString()!);
        foreach (JsonProperty library in root.GetProperty("libraries").EnumerateObject())
        {
            string type = library.Value.GetProperty("type").GetString()!;
            // A library that the target does not list has no files, and the && keeps the unset
            // element from being enumerated. One that is listed without any of these three groups,
            // such as a package that only brings in others, does not count as shipped.
            bool ships = target.TryGetProperty(library.Name, out JsonElement files) &&
                files.EnumerateObject().Any(p => p.Name is "runtime" or "native" or "runtimeTargets");
            // The pattern's "or" binds tighter than &&, so ships is required of both types. Other
            // types, such as the game's own projects, are passed over.
            if (type is "package" or "runtimepack" && ships)
            {
                string[] name = library.Name.Split('/');
                // Library names have the form id/version. The prefix has to go because Gather
                // finds the folder by the id: "runtimepack.Some.Pack/1.2.3" gives "Some.Pack" and
                // "1.2.3".
                yield return (name[0].StartsWith("runtimepack.", StringComparison.Ordinal) ? name[0]["runtimepack.".Length..] : name[0], name[1]);
            }
        }
    }

    /// <summary>
    /// The package's own licence file where it carries one, else the standard text of the licence that it names, with
    /// its copyright line; then the package's notices of third-party work.
    /// </summary>
    private static IEnumerable<string> Texts(string id, string folder, string? licence, string? copyright, string? authors)
    {
        // Only the package's top folder is searched, and the paths come back with their folder,
        // hence GetFileName in the comparisons.
        string[] files = Directory.GetFiles(folder);
        // The name need only begin so, in any case: LICENSE.txt and license.md both match.
        string? licenceFile = files.FirstOrDefault(f => Path.GetFileName(f).StartsWith("LICENSE", StringComparison.OrdinalIgnoreCase));
        if (licenceFile is not null)
        {
            yield return File.ReadAllText(licenceFile);
        }
        else
        {
            string owner = copyright is { Length: > 0 } ? copyright : $"The package names no copyright holder; its authors are {authors}.";
            // Reached only when the package has no licence file. Any other licence name, or none
            // at all, throws and so stops the gathering, rather than letting a package go out
            // without its terms. A new licence needs both a case here and its text below.
            yield return licence switch
            {
                "MIT" => $"MIT License\n\n{owner}\n\n{Mit}",
                "MS-PL" => $"Microsoft Public License (MS-PL)\n\n{owner}\n\n{MsPl}",
                _ => throw new InvalidDataException($"{id} is under \"{licence}\", whose text packaging does not know yet: add it."),
            };
        }

        // There may be no such file or several; each is a part of its own, so Gather can recognise
        // a repeated one even where the licences differ.
        foreach (string notices in files.Where(f => Path.GetFileName(f).StartsWith("THIRD-PARTY-NOTICES", StringComparison.OrdinalIgnoreCase)))
        {
            yield return File.ReadAllText(notices);
        }
    }

    private const string Mit = """
        Permission is hereby granted, free of charge, to any person obtaining a copy of this software and associated
        documentation files (the "Software"), to deal in the Software without restriction, including without limitation
        the rights to use, copy, modify, merge, publish, distribute, sublicense, and/or sell copies of the Software, and
        to permit persons to whom the Software is furnished to do so, subject to the following conditions:

        The above copyright notice and this permission notice shall be included in all copies or substantial portions of
        the Software.

        THE SOFTWARE IS PROVIDED "AS IS", WITHOUT WARRANTY OF ANY KIND, EXPRESS OR IMPLIED, INCLUDING BUT NOT LIMITED TO
        THE WARRANTIES OF MERCHANTABILITY, FITNESS FOR A PARTICULAR PURPOSE AND NONINFRINGEMENT. IN NO EVENT SHALL THE
        AUTHORS OR COPYRIGHT HOLDERS BE LIABLE FOR ANY CLAIM, DAMAGES OR OTHER LIABILITY, WHETHER IN AN ACTION OF
        CONTRACT, TORT OR OTHERWISE, ARISING FROM, OUT OF OR IN CONNECTION WITH THE SOFTWARE OR THE USE OR OTHER DEALINGS
        IN THE SOFTWARE.
        """;

    /// <summary>
    /// As with the MIT text, title and owner are added by Texts. The wording goes into the bundle
    /// as it stands here, so it must stay exact.
    /// </summary>
    private const string MsPl = """
        This license governs use of the accompanying software. If you use the software, you accept this license. If you
        do not accept the license, do not use the software.

        1. Definitions

        The terms "reproduce," "reproduction," "derivative works," and "distribution" have the same meaning here as
        under U.S. copyright law.

        A "contribution" is the original software, or any additions or changes to the software.

        A "contributor" is any person that distributes its contribution under this license.

        "Licensed patents" are a contributor's patent claims that read directly on its contribution.

        2. Grant of Rights

        (A) Copyright Grant- Subject to the terms of this license, including the license conditions and limitations in
        section 3, each contributor grants you a non-exclusive, worldwide, royalty-free copyright license to reproduce
        its contribution, prepare derivative works of its contribution, and distribute its contribution or any
        derivative works that you create.

        (B) Patent Grant- Subject to the terms of this license, including the license conditions and limitations in
        section 3, each contributor grants you a non-exclusive, worldwide, royalty-free license under its licensed
        patents to make, have made, use, sell, offer for sale, import, and/or otherwise dispose of its contribution in
        the software or derivative works of the contribution in the software.

        3. Conditions and Limitations

        (A) No Trademark License- This license does not grant you rights to use any contributors' name, logo, or
        trademarks.

        (B) If you bring a patent claim against any contributor over patents that you claim are infringed by the
        software, your patent license from such contributor to the software ends automatically.

        (C) If you distribute any portion of the software, you must retain all copyright, patent, trademark, and
        attribution notices that are present in the software.

        (D) If you distribute any portion of the software in source code form, you may do so only under this license by
        including a complete copy of this license with your distribution. If you distribute any portion of the software
        in compiled or object code form, you may only do so under a license that complies with this license.

        (E) The software is licensed "as-is." You bear the risk of using it. The contributors give no express
        warranties, guarantees or conditions. You may have additional consumer rights under your local laws which this
        license cannot change. To the extent permitted under your local laws, the contributors exclude the implied
        warranties of merchantability, fitness for a particular purpose and non-infringement.
        """;
}
