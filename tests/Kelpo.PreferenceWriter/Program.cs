using Kelpo.Engine.Preferences;
using Kelpo.Engine.Services;
using Kelpo.PreferenceWriter;

// Saves a new payload to the file in args[0] as fast as it can, printing each counter once its save is done,
// until killed. Continues from the counter already in the file.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Kelpo.PreferenceWriter <preferences file>");
    return 2;
}

// Stop when the parent goes away (stdin closes) rather than writing forever.
new Thread(() =>
{
    Console.In.ReadToEnd();
    Environment.Exit(0);
}) { IsBackground = true }.Start();

var store = new FilePreferenceStore(args[0], new ConsoleLog());
for (var counter = store.GetInt(WriterPayload.CounterKey) + 1; ; counter++)
{
    using (store.Batch())
    {
        store.SetInt(WriterPayload.CounterKey, counter);
        store.SetString(WriterPayload.TextKey, WriterPayload.Text(counter));
        store.SetFloat(WriterPayload.FractionKey, WriterPayload.Fraction(counter));
    }
    Console.Out.WriteLine(counter);
}
