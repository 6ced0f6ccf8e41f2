namespace Quorrel.Client.App.SignOn;

/// <summary>Builds an address with a query in which no value can add or change a parameter.</summary>
public sealed class HttpRequestBuilder(string serverUrl, string apiName)
{
    private readonly OrderedDictionary<string, string> parameters = [];

    /// <summary>Appends a parameter. A null value, or a name that is there already, is ignored.</summary>
    public void AddURlParam(string name, string? value)
    {
        if (value is not null)
        {
            parameters.TryAdd(name, value);
        }
    }

    public string GetWholeUrl()
    {
        string query = string.Join('&', parameters.Select(pair => $"{pair.Key}={Uri.EscapeDataString(pair.Value)}"));
        return parameters.Count == 0 ? serverUrl + apiName : $"{serverUrl}{apiName}?{query}";
    }
}
