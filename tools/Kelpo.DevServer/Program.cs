/*
 * Runs one command against the data file and turns the outcome into an exit code: 0 when done, 1
 * when the data, a file or the listener fails, 2 when the command line is wrong. The options are
 * parsed and the store is made before the command name is looked at. A FormatException from the
 * parser, an option lookup or a command ends in the same place, which prints the message and the
 * usage text.
 */
using System.Net;
using Kelpo.DevServer;
using Microsoft.Data.Sqlite;

const string Usage = """
    Usage: Kelpo.DevServer COMMAND [--db FILE] [OPTIONS]
      serve [--port N] [--package NAME]   serve on http://127.0.0.1:N/request/ (N 3000 by default), registering
                                          the package (com.tollavine.kelpo by default) when it is missing
      project NAME                        register a package
      banner --package NAME --uid N --name TEXT --image FILE --android-url URL [--ios-url URL] [--percent N]
                                          set a package's banner (a PNG or JPEG file)
      grant --cs ID --type TYPE --value N queue a reward ("coin" with a count, "noads") for a support id
    The data is kept in FILE (kelpo-dev-server.db in the current folder by default).
    """;

try
{
    // Help is recognised only as the first argument: "serve --help" reaches the option parser,
    // which reports that --help needs a value.
    if (args.Length == 0 || args[0] is "-h" or "--help")
    {
        Console.WriteLine(Usage);
        return args.Length == 0 ? 2 : 0;
    }
    var options = Options.Parse(args.Skip(1));
    var store = new DevStore(options.Text("db", "kelpo-dev-server.db"));
    switch (args[0])
    {
        case "serve":
            var package = options.Text("package", "com.tollavine.kelpo");
            if (store.AddProject(package)) Console.WriteLine($"Registered {package}.");
            await using (var server = DevServer.Start(store, options.Number("port", 3000), Console.WriteLine))
            {
                Console.WriteLine($"Serving on {server.BaseUrl}; press Ctrl+C to stop.");
                var stop = new TaskCompletionSource();
                Console.CancelKeyPress += (_, e) =>
                {
                    // Without this the runtime would end the process at once, and the server would
                    // not be disposed on the way out of the block.
                    e.Cancel = true;
                    // The Try form lets a second Ctrl+C pass quietly, where SetResult would throw
                    // because the task has already completed.
                    stop.TrySetResult();
                };
                await stop.Task;
            }
            return 0;
        case "project":
            var name = options.Positional ?? throw new FormatException("project needs a package name.");
            Console.WriteLine(store.AddProject(name) ? $"Registered {name}." : $"{name} is registered already.");
            return 0;
        case "banner":
            var image = Convert.ToBase64String(File.ReadAllBytes(options.Text("image")));
            // All the arguments are read before the store is changed, so a missing --uid leaves
            // the banner as it was.
            var banner = new BannerRow(options.Number("uid"), options.Text("name"), image, options.Text("android-url"),
                options.Text("ios-url", ""), options.Number("percent", 0));
            if (!store.SetBanner(options.Text("package"), banner)) return Fail($"{options.Text("package")} is not registered.");
            Console.WriteLine("Banner set.");
            return 0;
        case "grant":
            if (!store.Grant(options.Text("cs"), options.Text("type"), options.Number("value", 0))) return Fail($"No support id {options.Text("cs")}.");
            Console.WriteLine("Reward queued.");
            return 0;
        default:
            throw new FormatException($"Unknown command '{args[0]}'.");
    }
}
catch (FormatException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(Usage);
    return 2;
}
catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or HttpListenerException)
{
    // The usage text is left out here because the command line itself was understood.
    return Fail(e.Message);
}

static int Fail(string message)
{
    Console.Error.WriteLine($"Kelpo.DevServer: {message}");
    return 1;
}
