using System.Text;
using Microsoft.AspNetCore.WebUtilities;

namespace Yaftam.Server.Input;

/// <summary>The fields of a URL-encoded form, each asked for by name with its largest length.</summary>
public sealed class FormFields
{
    readonly Dictionary<string, Microsoft.Extensions.Primitives.StringValues> fields;

    FormFields(Dictionary<string, Microsoft.Extensions.Primitives.StringValues> fields) => this.fields = fields;

    public static async Task<FormFields> ReadAsync(HttpRequest request, int bodyLimit, CancellationToken cancel)
    {
        if (request.ContentType is not { } type || !type.StartsWith("application/x-www-form-urlencoded", StringComparison.OrdinalIgnoreCase))
            throw new Refusal("expected an application/x-www-form-urlencoded form");
        var body = await LimitedBody.ReadAsync(request, bodyLimit, cancel);
        string text;
        try { text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(body); }
        catch (DecoderFallbackException) { throw new Refusal("form is not UTF-8"); }
        return new FormFields(new FormReader(text).ReadForm());
    }

    /// <summary>The field's text (which may be empty); refused when absent, repeated or longer than <paramref name="maxLength"/>.</summary>
    public string Required(string name, int maxLength)
    {
        if (!fields.TryGetValue(name, out var values)) throw new Refusal($"field '{name}' is missing");
        if (values.Count != 1) throw new Refusal($"field '{name}' is given more than once");
        string value = values[0] ?? "";
        if (value.Length > maxLength) throw new Refusal($"field '{name}' is longer than {maxLength} characters");
        return value;
    }
}
