namespace FugaMeme.Services.Push;

/// <summary>A message received on a topic; <see cref="from"/> is its sender (the topic, for messages the host sends).</summary>
public sealed record PushMessage(long id, string topic, string from, string text);
