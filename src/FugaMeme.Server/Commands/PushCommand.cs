/*
 * Posts one message to a running server and prints the delivery count from its reply. The
 * arguments are split into topic, text and server settings; the settings supply the address, port
 * and admin token for the request. Arguments and token are checked before anything is sent, and
 * the reply decides the exit code.
 */
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace FugaMeme.Server.Commands;

/// <summary>
/// `push --topic T --text X`: sends a message through the running server's HTTP endpoint, found and authorised
/// by the same settings as the server (file, environment, command line), so the token never has to be typed.
/// </summary>
public static class PushCommand
{
    /// <summary>
    /// Returns 2 when the arguments or a missing token stop the command before any request, 1 when
    /// the request fails or is refused, and 0 once the reply's count is printed.
    /// </summary>
    public static async Task<int> RunAsync(string[] args)
    {
        if (!CommandArgs.TryRead("push", args, ["--topic", "--text"], true, a =>
            {
                string? topic = a.Text("--topic"), text = a.Text("--text");
                if (string.IsNullOrEmpty(topic) || string.IsNullOrEmpty(text)) throw new ArgumentException("push needs --topic and --text");
                return (topic, text, ServerOptions.Load(a.rest));
            }, out var read))
            return 2;
        var (topic, text, options) = read;
        if (string.IsNullOrEmpty(options.AdminToken))
        {
            Console.Error.WriteLine("FugaMeme.Server push: no admin token in the settings (AdminToken, FUGAMEME_SERVER_ADMINTOKEN or --admin-token)");
            return 2;
        }
        var address = System.Net.IPAddress.Parse(options.Bind);
        string hostName = address.Equals(System.Net.IPAddress.Any) ? "127.0.0.1" : address.Equals(System.Net.IPAddress.IPv6Any) ? "[::1]"
            : address.AddressFamily == System.Net.Sockets.AddressFamily.InterNetworkV6 ? $"[{address}]" : address.ToString();
        var uri = new Uri($"http://{hostName}:{options.HttpPort}/push/send");
        // SendAsync buffers the body, so the limit covers that as well; when it expires, a
        // TaskCanceledException reaches the catch below.
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
        using var request = new HttpRequestMessage(HttpMethod.Post, uri)
        {
            Content = new StringContent(JsonSerializer.Serialize(new Dictionary<string, string> { ["topic"] = topic, ["text"] = text }), Encoding.UTF8, "application/json"),
        };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", options.AdminToken);
        try
        {
            using var response = await http.SendAsync(request);
            string body = await response.Content.ReadAsStringAsync();
            if (!response.IsSuccessStatusCode)
            {
                Console.Error.WriteLine($"FugaMeme.Server push: the server refused ({(int)response.StatusCode}): {body}");
                return 1;
            }
            using var doc = JsonDocument.Parse(body);
            Console.WriteLine($"push: topic={topic} delivered={doc.RootElement.GetProperty("delivered").GetInt32()}");
            return 0;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or JsonException)
        {
            Console.Error.WriteLine($"FugaMeme.Server push: no server answered at {uri}: {e.Message}");
            return 1;
        }
    }
}
