using System.Diagnostics.CodeAnalysis;

namespace ZelmKeys.Events;

/// <summary>How a call ended. An answer that was not JSON has neither data nor an error text, and is an error all the same.</summary>
public sealed record ApiResult<T>(T? ResponseData, string? Error = null) : IHasError
    where T : class
{
    [MemberNotNullWhen(false, nameof(ResponseData))]
    public bool IsError => ResponseData is null || !string.IsNullOrEmpty(Error);
}
