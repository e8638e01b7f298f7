namespace Numbo.Framework.Core.Utils;

/// <summary>What a finished download brought: the record (none on error), the error text and the HTTP status.</summary>
public sealed record DownloadResponse<T>(T? Data, string? Error, long ResponseCode, bool IsError);
