#!/usr/bin/env bash
# Minimises the committed corpus with afl-cmin after tools/fuzz/afl.sh has run: for each target, the inputs afl++
# kept (its queue) and the committed corpus are cut to the fewest that reach the same coverage, and the corpus's
# "min-*" files are replaced by them. Named files in the corpus are fixtures that tests read; they stay. Inputs
# equal to a shipped seed are dropped: the seeds are read from the shipped files anyway.
# usage: tools/fuzz/cmin.sh [TARGET|all|"T1 T2 .."]   (FUZZ_WORK as for afl.sh)
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
targets="${1:-all}"
work="${FUZZ_WORK:-$root/artifacts/fuzz}"
out="$work/bench"
if [ "$targets" = all ]; then
  targets="table-file stages maps messages manifest map-source preferences atlas wav ogg command-line settings"
fi

export AFL_SKIP_BIN_CHECK=1 AFL_NO_UI=1
hashes() { for f in "$@"; do [ -f "$f" ] && sha256sum "$f" | cut -c1-64; done | sort -u; }
for target in $targets; do
  corpus="$root/tests/Kelpo.Fuzz/Corpus/$target"
  queue="$work/findings/$target/default/queue"
  [ -d "$queue" ] || { echo "$target: no afl++ queue in $work, skipped"; continue; }
  all="$work/cmin/$target/in" && minimal="$work/cmin/$target/out"
  rm -rf "$work/cmin/$target" && mkdir -p "$all"
  cp "$queue"/id* "$all"/ 2>/dev/null || true
  [ -d "$corpus" ] && for f in "$corpus"/*; do cp "$f" "$all/corpus-$(basename "$f")"; done
  afl-cmin -i "$all" -o "$minimal" -t 1000 -m none -- "$(command -v dotnet)" "$out/Kelpo.Bench.dll" fuzz-afl "$target" >"$work/cmin/$target.log" 2>&1

  # Shipped seeds are what afl.sh seeded with, less the committed corpus.
  named=()
  [ -d "$corpus" ] && for f in "$corpus"/*; do [[ "$(basename "$f")" == min-* ]] || named+=("$f"); done
  known="$(comm -23 <(hashes "$work/seeds/$target"/*) <(hashes "$corpus"/min-* 2>/dev/null || true); hashes "${named[@]}")"
  mkdir -p "$corpus" && rm -f "$corpus"/min-*
  kept=0
  for f in "$minimal"/*; do
    hash="$(sha256sum "$f" | cut -c1-64)"
    grep -q "$hash" <<<"$known" && continue
    install -m 644 "$f" "$corpus/min-${hash:0:12}" && kept=$((kept + 1))
  done
  echo "$target: $(ls "$all" | wc -l) inputs, $(ls "$minimal" | wc -l) after afl-cmin, $kept new in the corpus"
done
