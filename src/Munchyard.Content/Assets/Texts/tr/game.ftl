# Türkçe. Sözlükteki terimler (../GLOSSARY.md): para, birleştir, aşama, sezon, kurdele.

language-name = Türkçe

## HUD

hud-animals = Hayvanlar
hud-settings = Ayarlar
hud-goals = Hedefler
hud-season = Sezon
purchase-Animal = Hayvan
purchase-Income = Gelir
purchase-Speed = Hız
purchase-Merge = Birleştir
purchase-Decor = Süs
purchase-level = Seviye { $level }
purchase-buy-max = ×{ $count } al
state-full = Dolu
state-max = Maks.
state-needs-three = 3 aynı
state-merging = Birleşiyor
state-building = Yapılıyor
state-done = Bitti
state-no-animals = Henüz hayvan yok
refusal-full = Halka dolu: 3 aynısını birleştir
refusal-max = En üst seviyeye ulaşıldı
refusal-needs-three = Halkada 3 aynısı gerekiyor
refusal-merging = Birleşmenin bitmesini bekle
refusal-building = Bekle: aşama yapılıyor
refusal-done = Bütün aşamalar yapıldı
refusal-cash = { $amount } daha gerek
unlock-goal = { $level } için { $amount } biriktir
unlock-banner = { $level } açıldı!

## Bir alımın getirdiği, düğmelerin üstünde

info-animal = +1 { $breed }: { $from } → { $to } hayvan
info-income = her öğün { $now } → { $next } fazla getirir
info-speed = her { $now } → { $next } bir öğün
info-merge = 3 × { $breed } → 1 × { $next }
info-merge-none = 3 aynısı → sonraki türden 1
info-stage = yapar: { $stage } (aşama { $number }/{ $count })
info-stage-done = bütün aşamalar yapıldı
info-animal-price = burada aldığın her hayvanla fiyat artar
wait-no-income = biriktirmek için henüz gelir yok
wait-time = bugünkü gelirle { $time } sonra senin

## Sözle süreler

time-seconds = { $count } saniye
time-minutes = { $count } dakika
time-hours = { $count } saat
time-days = { $count } gün
time-pair = { $larger } { $smaller }
time-long = 100 saatten fazla
time-meal-interval = { $seconds } sn
time-short-seconds = { $count } sn
time-short-minutes = { $count } dk
time-short-hours = { $count } sa
time-short-days = { $count } gün
time-short-pair = { $larger } { $smaller }

## Kartlar

new-animal-title = Yeni hayvan!
new-animal-meal = Yediği her öğün { $amount } getirir
new-animal-share = her öğünden kendi payı
new-animal-hint = devam için dokun
animals-title = Hayvanlarım
animals-rank = SEVİYE { $level }
hint-tap-close = kapatmak için dokun
hint-tap-outside = kapatmak için dışarı dokun
welcome-title = Tekrar hoş geldin!
welcome-note = Hayvanların yemeye devam etti:
welcome-away = { $time } yoktun
welcome-capped = Yalnızca ilk { $time } sayılır
welcome-collect = Topla

## Ayarlar

settings-title = Ayarlar
settings-Volume = Ses düzeyi
settings-Effects = Efektler
settings-Music = Müzik
settings-Sound = Ses
settings-Fullscreen = Tam ekran
settings-FrameCap = Kare sınırı
settings-RestWhenAway = Arka planda dinlen
settings-AwayEarnings = Yokken kazanç
settings-Language = Dil
settings-ResetProgress = Baştan başla
settings-Numbers = Sayılar
settings-ReduceMotion = Az hareket
settings-back = < Geri
settings-more = Daha >
settings-page = sayfa { $page }/{ $pages } · kapatmak için dışarı dokun
notation-Letters = Harfler
notation-Scientific = Bilimsel
notation-Engineering = Mühendislik
notation-Logarithm = Logaritma
settings-on = Açık
settings-off = Kapalı
settings-uncapped = Sınırsız
settings-per-second = saniyede { $count }
settings-away-off = Kapalı: oyun kapalıyken kazanç yok
settings-away-none = Açık, ama süre sayılmıyor
settings-away-cap = Oyun kapalıyken en çok { $time }
settings-statistics = İstatistikler
settings-achievements = ★ Başarılar
reset-question = Sıfırdan mı başlansın?
reset-kept = Şimdiki ilerlemen kaydın yanında
reset-kept-more = yedek olarak kalır ve geri alınabilir.
reset-confirm = Sıfırla
reset-cancel = Oynamaya devam
stats-played = Oynama süresi: { $time }
stats-cash = Kazanılan para: { $amount }
stats-meals = Öğün: { $meals }   Birleştirme: { $merges }
stats-breeds = Tanışılan tür: { $count }
stats-away = Toplanan yokken kazanç: { $amount }
stats-longest = En uzun yokluk: { $time }
stats-none-yet = henüz yok
interface-size = Arayüz %{ $percent }
interface-size-fits = Arayüz %{ $percent }: bu pencereye %{ $fits } sığıyor
sound-off = Ses kapalı
sound-on = Ses açık
sound-volume = Ses düzeyi %{ $percent }

## Sezonlar

season-heading = Sezon { $season }
season-held = { $shown } kurdele: gelir +{ $share }
season-gain = Şimdi yeni sezon: +{ $shown } kurdele, gelir +{ $share }
season-locked = Yeni sezon için bütün yerleri aç
season-new = Yeni sezon
season-question = { $season }. sezon başlasın mı?
season-outcome = +{ $shown } kurdele. Para, hayvanlar, geliştirmeler ve yerler baştan başlar.
season-kept = Kurdeleler, avantajlar ve istatistikler kalır.
season-start = Sezonu başlat
season-keep = Bu sezonda kal
season-perk-line = { $perk } { $level }/{ $top }
season-price = { $price } K
season-max = Maks.
perk-LongerAway = Daha uzun yokluk
perk-StartCash = Başlangıç parası
perk-FasterMeals = Hızlı öğünler
perk-KeepStages = Aşamaları koru

## Başarılar

goals-title = Başarılar
goals-header = { $total } başarıdan { $earned } tanesi · { $share }
goals-share = +%{ $percent } gelir
goals-earned = Kazanıldı
goals-secret = ???
goals-page = { $page } / { $pages }
goals-count = { $progress } / { $threshold }
goals-count-meals = { $progress } / { $threshold } öğün
goals-count-merges = { $progress } / { $threshold } birleştirme
goals-count-breeds = { $progress } / { $threshold } tür
goals-count-purchases = { $progress } / { $threshold } alım
goals-count-presses = { $progress } / { $threshold } dokunuş
goals-count-animals = { $progress } / { $threshold } hayvan

## Season helpers

settings-Helpers = Yardımcılar
perk-AnimalHelper = Hayvan yardımcısı
perk-MergeHelper = Birleştirme yardımcısı
season-helpers = Yardımcıları kullan
season-estimate = Yaklaşık { $time } sonra bugünkü +{ $rate }/sn
season-estimate-more = Bugünkü +{ $rate }/sn için { $time } üstü
season-estimate-working = Sonraki sezonun süresi hesaplanıyor…
helpers-none = Henüz alınmadı: Sezon kartına bak
helpers-off = Kapalı: senin yerine hiçbir şeye basılmaz
helpers-animal = Her { $animal } sn hayvan
helpers-merge = Her { $merge } sn birleştir
helpers-both = Her { $animal } sn hayvan, her { $merge } sn birleştir

## Announcements

settings-Announce = Duyurular
announce-bought = { $what } { $amount } karşılığında alındı
announce-refused = { $what }: { $why }
announce-refused-plain = { $what }: şimdi değil
announce-new-breed = Yeni hayvan: { $name }
announce-level-open = { $level } açık
announce-achievement = Başarı: { $name }
announce-welcome-back = Tekrar hoş geldin: hayvanların { $amount } kazandı
announce-can-buy = alınabilir
announce-cannot-buy = henüz alınamaz
announce-more = daha çok
announce-less = daha az
announce-next = sonraki
announce-previous = önceki

## Save as text

settings-CopySave = Kaydı kopyala
settings-PasteSave = Kaydı yapıştır
settings-copy = Kopyala
settings-paste = Yapıştır
save-copied = Panoda: { $count } karakter
save-copy-failed = Panoya ulaşılamadı
import-question = Bu oyun değiştirilsin mi?
import-body = Panodaki kayıt onun yerini alır.
import-kept = Şimdiki ilerlemen kaydın yanında
import-kept-more = yedek olarak kalır ve geri alınabilir.
import-refused = Yapıştırılmadı
import-unchanged = Hiçbir şey değişmedi.
import-confirm = Değiştir
import-cancel = Bu oyunda kal

## First-minute hints

settings-Hints = İpuçları
reset-keep-achievements = Başarıları koru
hint-first-animal = İlk hayvanını al
hint-more-animals = İkinci ve üçüncüyü al
hint-merge = Üç aynısı: daha iyisine birleştir
hint-income = Her öğün için daha çok gelir
hint-stage = Yerin ilk aşamasını yap
hint-hold = Biriktir: { $amount } ile { $level } açılır
hint-new-level = { $level } açık: gidip bak
