#!/usr/bin/env bash
# Start-up of the game against a bare MonoGame window, both under the same virtual display:
# milliseconds from process start to the first presented frame, median of N runs, and the ratio.
#   bench/startup.sh [N] [cold]     (default 9; needs xvfb-run)
# The game keeps a start-up compile profile in its cache folder, so its later starts are faster;
# "cold" deletes that profile before every game run, as a first start after install.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
runs="${1:-9}"
cold="${2:-}"
dotnet build "$root/src/Delve.Desktop" -c Release -v q -nologo >/dev/null
dotnet build "$root/bench/Delve.BareWindow" -c Release -v q -nologo >/dev/null
game="$root/src/Delve.Desktop/bin/Release/net10.0/Delve"
bare="$root/bench/Delve.BareWindow/bin/Release/net10.0/Delve.BareWindow"
display=(xvfb-run -a -s "-screen 0 1080x1920x24")

first_frame() { grep -o 'first frame presented [0-9]*' | grep -o '[0-9]*$'; }
median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

bare_ms=(); game_ms=(); phases=""
for ((i = 0; i < runs; i++)); do
  # Alternate the two so a busy moment of the machine falls on both alike.
  bare_ms+=("$("${display[@]}" "$bare" 2>/dev/null | first_frame)")
  [ "$cold" = cold ] && rm -f "${XDG_CACHE_HOME:-$HOME/.cache}/Delve/startup.jitprofile"
  out="$("${display[@]}" "$game" --frames 1 --stats 2>/dev/null)"
  game_ms+=("$(first_frame <<<"$out")")
  phases="$(grep 'start-up' <<<"$out")"
done
b="$(printf '%s\n' "${bare_ms[@]}" | median)"
g="$(printf '%s\n' "${game_ms[@]}" | median)"
echo "bare window: ${bare_ms[*]} ms -> median $b ms"
echo "game:        ${game_ms[*]} ms -> median $g ms"
echo "last game run, $phases"
awk -v g="$g" -v b="$b" 'BEGIN { printf "ratio game / bare window: %.2f\n", g / b }'
