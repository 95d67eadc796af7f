/*
 * Registers each discovered verb as a subcommand and exits with the invoked one's result.
 */
using System.CommandLine;
using Wonderkid.Playtest;
using Wonderkid.Playtest.Verbs;

RootCommand command = new("Plays Wonderkid through the pointer, under a fake clock.");
foreach (var verb in Discovery.All<Verb>())
    command.Add(verb);
return command.Parse(args).Invoke(new() { ProcessTerminationTimeout = null });
