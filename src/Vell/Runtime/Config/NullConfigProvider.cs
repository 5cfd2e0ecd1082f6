namespace Vell.Runtime.Config;

/// <summary>A configuration without a service (inside the editor): every value is the null value, nothing is ever fetched.</summary>
public sealed class NullConfigProvider : IConfigProvider
{
    private static readonly NullConfigValue nullValue = new();

    public event Action? OnFetchSuccess
    {
        add { }
        remove { }
    }

    public IConfigValue GetValue(string id) => nullValue;

    public Task SetDefaultValues(IDefaultConfig config) => Task.CompletedTask;

    public Task Fetch() => Task.CompletedTask;
}
