namespace Swingshot.Texts;

/// <summary>A language the game speaks: its code (the name of its table, texts/<c>code</c>.json, and what the
/// save keeps) and its own name as its speakers write it.</summary>
public sealed record Language(string code, string name);
