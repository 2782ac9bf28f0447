#!/usr/bin/env bash
# Plays chapters 1..7 in normal and hard mode with seeds 1..20 (by default) headless, in parallel across
# the cores, and prints per chapter and mode the clear rate, the mean deaths and the mean played time.
#   bench/balance.sh [SEEDS] [CHAPTERS] [OPTIONS]     e.g. bench/balance.sh 20 "1 2 3" --kit
set -euo pipefail
cd "$(dirname "$0")/.."
seeds=${1:-20}
chapters=${2:-"1 2 3 4 5 6 7"}
# A third argument passes options to every play, e.g. --kit for a player geared for the chapter.
extra=${3:-}
jobs=$(nproc)
dotnet build src/Delve.Desktop -c Release -v quiet -nologo >/dev/null
exe=src/Delve.Desktop/bin/Release/net10.0/Delve.dll
# Each play is a short process: the profile-guided tier's instrumented first pass would cost it half its
# speed and changes none of its results.
export DOTNET_TieredPGO=0
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT

for c in $chapters; do for mode in normal hard; do for s in $(seq 1 "$seeds"); do
  echo "$c $mode $s"
done; done; done | xargs -P "$jobs" -L 1 bash -c '
  c=$0 mode=$1 s=$2
  flag=""; [ "$mode" = hard ] && flag=--hard
  dotnet "'"$exe"'" --autoplay "$c" $flag --seed "$s" --headless '"$extra"' 2>/dev/null | grep "^autoplay:" > "'"$out"'/$c-$mode-$s.txt" || true
'

printf "%-8s %-7s %6s %7s %12s %10s %7s\n" chapter mode plays clear "mean deaths" "mean time" errors
for c in $chapters; do for mode in normal hard; do
  cat "$out"/"$c-$mode"-*.txt | awk -v c="$c" -v m="$mode" '
    /^autoplay: chapter/ {
      n++
      match($0, /cleared [0-9]+\/[0-9]+/); split(substr($0, RSTART + 8, RLENGTH - 8), f, "/")
      if (f[1] == f[2]) won++
      match($0, /deaths [0-9]+/); deaths += substr($0, RSTART + 7, RLENGTH - 7)
      match($0, /[0-9.]+ s played/); played += substr($0, RSTART, RLENGTH - 9)
    }
    /^autoplay: stopped/ { errors++ }
    END { if (n) printf "%-8s %-7s %6d %6.0f%% %12.2f %9.1fs %7d\n", c, m, n, 100 * won / n, deaths / n, played / n, errors }'
done; done
