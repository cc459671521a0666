namespace Krin.GameUp;

/// <summary>Reads the members of a parsed description. A missing member, or one of another form, gives null.</summary>
internal static class DescriptionValues
{
    extension(Dictionary<string, object?>? description)
    {
        public string? Text(string key) => description?.GetValueOrDefault(key)?.ToString();

        public long? Integer(string key) => long.TryParse(description.Text(key), out var number) ? number : null;

        /// <summary>True for the text "true" alone: the servers' JSON boolean does not count.</summary>
        public bool IsOn(string key) => description?.GetValueOrDefault(key) is "true";

        public List<string>? Texts(string key) =>
            (description?.GetValueOrDefault(key) as List<object?>)?.ConvertAll(item => $"{item}");

        public IEnumerable<Dictionary<string, object?>> Objects(string key) =>
            (description?.GetValueOrDefault(key) as List<object?> ?? []).OfType<Dictionary<string, object?>>();

        /// <summary>Where the servers publish their description: the list if there is one, else the single address.</summary>
        public List<string> UpdateAddresses() =>
            description.Texts("update_urls") is { Count: > 0 } list ? list
            : description.Text("update_url") is { Length: > 0 } single
                ? [AssetsUpdator.GetUrlByPlatform(single, version: 0)]
            : [];
    }
}
