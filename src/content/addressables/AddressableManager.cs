namespace QuorVale.Content;

/// <summary>The content manager that the service locator hands out.</summary>
public sealed class AddressableManager : CommonAddressable;
