namespace Tolvane.Core.Content;

/// <summary>
/// One fault of the content, as a Dutch text, with the record that it lies in and that record's id: whoever read the record
/// can say where it came from. The content as a whole, which has no record, lacks levels or upgrades.
/// </summary>
public sealed record ContentProblem(object? Record, string Id, string Text);
