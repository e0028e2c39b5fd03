namespace Ringfall.Platform;

/// <summary>One planned reminder: its text in the player's language and when it is due.</summary>
public sealed record Reminder(string Message, DateTime Due);
