namespace Talvo.Workbench;

/// <summary>A script is malformed, or the game did not do what it expected.</summary>
public sealed class ReplayException(string message) : Exception(message);
