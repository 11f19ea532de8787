namespace Yaftam.Platform.Web;

/// <summary>Form fields as an application/x-www-form-urlencoded UTF-8 body; every name and value is percent-encoded.</summary>
public static class FormBody
{
    public static HttpContent Encode(IReadOnlyList<KeyValuePair<string, string>> fields) =>
        new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.Key ?? "", f.Value ?? "")).ToList());
}
