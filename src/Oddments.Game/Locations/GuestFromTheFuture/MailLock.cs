namespace Oddments.Locations.GuestFromTheFuture;

/// <summary>The padlock on the mailbox: two letter buttons and one of pictures.</summary>
public sealed class MailLock : ItemSafeBase;
