/*
 * Derives each generation of blobs from the stored counter plus one, so a restarted process
 * continues the sequence.
 */
using PairAtlas.Platform.Services.Logging;
using PairAtlas.Platform.Services.Preferences;
using PrefsWriter;

// Rewrites large preferences in a loop until killed; the durability test kills it mid-write.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: PrefsWriter DATA_FOLDER");
    return 2;
}

var log = new DebugLog();
log.AddSink(new ConsoleLogSink());
var prefs = new FilePreferences(args[0], log);
var announced = false;
while (true)
{
    var counter = prefs.GetInt(PrefsPayload.CounterKey) + 1;
    for (var i = 0; i < PrefsPayload.BlobCount; i++) prefs.SetString(PrefsPayload.BlobKey(i), PrefsPayload.Blob(counter, i));
    prefs.SetInt(PrefsPayload.CounterKey, counter);
    prefs.Flush();
    // The line goes out once, after the first flush returns, so whoever reads it knows one whole
    // generation was already handed over.
    if (announced) continue;
    Console.Out.WriteLine("written");
    Console.Out.Flush();
    announced = true;
}
