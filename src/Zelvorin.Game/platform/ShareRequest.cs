namespace Zelvorin.Game.platform;

/// <summary>
/// One share as the system receives it: a text under a subject, of a content type, with at most one attached stream:
/// a web address or a file, never both.
/// </summary>
/// <param name="Body">The text shared.</param>
/// <param name="Subject">The subject line (the game's hashtag).</param>
/// <param name="MimeType">Content type of the stream, "image/png" for a screenshot.</param>
/// <param name="StreamUrl">The attached address; null when the share attaches none.</param>
/// <param name="StreamFile">The attached file's full path; null when the share attaches none (or an address).</param>
/// <param name="ChooserTitle">Heads the list of apps to share with; null shares without asking.</param>
public sealed record ShareRequest(string Body, string Subject, string MimeType, string? StreamUrl, string? StreamFile, string? ChooserTitle);
