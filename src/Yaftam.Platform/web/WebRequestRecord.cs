namespace Yaftam.Platform.Web;

/// <summary>A request as <see cref="FakeWebClient"/> saw it; <see cref="Fields"/> is empty for a GET, <see cref="Body"/> set for a JSON post.</summary>
public sealed record WebRequestRecord(string Method, string Url, IReadOnlyList<KeyValuePair<string, string>> Fields, string? Body = null)
{
    /// <summary>The value of the first field called <paramref name="name"/>, or null.</summary>
    public string? Field(string name) => Fields.FirstOrDefault(f => f.Key == name).Value;
}
