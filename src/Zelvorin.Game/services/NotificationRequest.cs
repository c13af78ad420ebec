namespace Zelvorin.Game.services;

/// <summary>A reminder the game asked for: its text, the delay it was given and the local time it would fire.</summary>
public readonly record struct NotificationRequest(string Text, int AddMinutes, DateTime FireTime);
