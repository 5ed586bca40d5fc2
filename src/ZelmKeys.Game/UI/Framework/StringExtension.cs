/*
 * Lets a null or empty check read as a call on the string, which may itself be null.
 */
using System.Diagnostics.CodeAnalysis;

namespace ZelmKeys.UI;

public static class StringExtension
{
    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? source) => string.IsNullOrEmpty(source);
}
