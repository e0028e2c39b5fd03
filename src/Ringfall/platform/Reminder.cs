namespace Ringfall.Platform;

/// <summary>One planned reminder: the localization term of its text and when it is due.</summary>
public sealed record Reminder(string Term, DateTime Due);
