#!/usr/bin/env bash
# Coverage-guided fuzzing of the readers of outside data: afl++ drives the bench's "fuzz-afl" entry through
# SharpFuzz-instrumented assemblies. Installs afl++ (apt) and the sharpfuzz tool when they are missing.
# Each target stops after SECONDS or FUZZ_INPUTS (default 1,000,000) inputs, whichever comes first; at most
# FUZZ_JOBS (default 4) run at once. FUZZ_WORK (default artifacts/fuzz) holds the build, seeds, findings and
# report, so runs can go side by side.
# usage: tools/fuzz/afl.sh [TARGET|all|"T1 T2 .."] [SECONDS per target]   (writes $FUZZ_WORK/afl-report.md)
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
targets="${1:-all}"
seconds="${2:-1800}"
inputs="${FUZZ_INPUTS:-1000000}"
jobs="${FUZZ_JOBS:-4}"
work="${FUZZ_WORK:-$root/artifacts/fuzz}"
tools="$work/tools"
out="$work/bench"

if ! command -v afl-fuzz >/dev/null; then
  apt-get update -qq && apt-get install -y -qq afl++
fi
if [ ! -x "$tools/sharpfuzz" ]; then
  dotnet tool install SharpFuzz.CommandLine --version 2.3.0 --tool-path "$tools"
fi

rm -rf "$out"
dotnet publish "$root/bench/Kelpo.Bench" -c Release -o "$out" -v quiet
if [ "$targets" = all ]; then
  targets="table-file stages maps messages manifest map-source preferences atlas wav ogg command-line settings"
fi

export AFL_SKIP_BIN_CHECK=1 AFL_NO_UI=1 AFL_I_DONT_CARE_ABOUT_MISSING_CRASHES=1 AFL_SKIP_CPUFREQ=1
report="$work/afl-report.md"
{
  echo "# afl++ report"
  echo
  echo "| target | inputs | time (s) | coverage (bitmap) | edges found | crashes | hangs |"
  echo "|---|---:|---:|---:|---:|---:|---:|"
} >"$report"
# The seeds are written before instrumenting: instrumented code runs only under afl++.
for target in $targets; do
  rm -rf "$work/seeds/$target" "$work/findings/$target" && mkdir -p "$work/findings"
  dotnet "$out/Kelpo.Bench.dll" fuzz-seeds "$target" "$work/seeds/$target"
done
# The readers' own assemblies, and the decoder the OGG reader hands its data to.
for dll in Kelpo.Engine.dll Kelpo.Engine.MonoGame.dll Kelpo.Game.dll Kelpo.Content.dll Kelpo.dll NVorbis.dll; do
  "$tools/sharpfuzz" "$out/$dll" >/dev/null
done

# One afl++ instance per target, at most $jobs side by side.
for target in $targets; do
  while [ "$(jobs -rp | wc -l)" -ge "$jobs" ]; do wait -n || true; done
  seeds="$work/seeds/$target"
  findings="$work/findings/$target"
  # -t: a hang is one input over 1 s; -m none: the .NET runtime reserves far more address space than it uses.
  afl-fuzz -i "$seeds" -o "$findings" -t 1000 -m none -V "$seconds" -E "$inputs" -- "$(command -v dotnet)" "$out/Kelpo.Bench.dll" fuzz-afl "$target" >"$work/$target.log" 2>&1 &
done
wait
for target in $targets; do
  stats="$work/findings/$target/default/fuzzer_stats"
  value() { grep -E "^$1 " "$stats" | sed 's/.*: //'; }
  if [ -f "$stats" ]; then
    echo "| $target | $(value execs_done) | $(value run_time) | $(value bitmap_cvg) | $(value edges_found) | $(value saved_crashes) | $(value saved_hangs) |" >>"$report"
  else
    echo "| $target | afl++ did not start, see $work/$target.log | | | | | |" >>"$report"
  fi
done
cat "$report"
