# Места, породы и этапы по их Id в настройках игры.

level-Farm = Солнечная ферма
level-Meadow = Зелёный луг
level-Forest = Дремучий лес
level-Arctic = Морозная Арктика
level-Oasis = Оазис в пустыне
level-Jungle = Зелёные джунгли
level-Seaside = Ветреный берег
level-Savanna = Золотая саванна

## Солнечная ферма
breed-chick = Цыплёнок
breed-chick-flavour = Пушистый комочек солнца, пищит, прося добавки.
breed-duckling = Утёнок
breed-duckling-flavour = Первым ковыляет к миске и громко об этом крякает.
breed-bunny = Зайка
breed-bunny-flavour = Слышит, как открывают корм, с дальнего поля.
breed-piglet = Поросёнок
breed-piglet-flavour = Ест как в последний раз, а потом дремлет в грязи.
breed-lamb = Ягнёнок
breed-lamb-flavour = Мягкий, как облако, и вдвое прыгучее.

## Зелёный луг
breed-goat = Коза
breed-goat-flavour = Всё попробует хоть раз, даже забор.
breed-sheep = Овца
breed-sheep-flavour = Спокойная чёрная мордочка и густая шерсть.
breed-pony = Пони
breed-pony-flavour = Маленький, гордый и очень любит свою светлую гриву.
breed-cow = Корова
breed-cow-flavour = Жуёт медленно, думает глубоко, мычит редко.
breed-horse = Лошадь
breed-horse-flavour = Такая высокая, что видит миску на соседнем лугу.

## Дремучий лес
breed-hedgehog = Ёжик
breed-hedgehog-flavour = Колючий снаружи, сопящий милашка внутри.
breed-fox = Лиса
breed-fox-flavour = Первой слышит, как падает крошка.
breed-raccoon = Енот
breed-raccoon-flavour = Моет каждый кусочек, на всякий случай.
breed-deer = Олень
breed-deer-flavour = Ступает легко, чтобы мох оставался мягким.
breed-bear = Медведь
breed-bear-flavour = Ест за две зимы, на всякий случай.

## Морозная Арктика
breed-penguin = Пингвин
breed-penguin-flavour = К каждой еде одет как на ужин.
breed-seal = Тюлень
breed-seal-flavour = Хлопает ластами, когда миска полна.
breed-arcticfox = Песец
breed-arcticfox-flavour = Его серебристая шуба теплее любого одеяла.
breed-reindeer = Северный олень
breed-reindeer-flavour = С тихой гордостью носит корону рогов.
breed-polarbear = Белый медведь
breed-polarbear-flavour = Добрый великан с огромным аппетитом.

## Оазис в пустыне
breed-meerkat = Сурикат
breed-meerkat-flavour = Стоит на страже на цыпочках, пока не принесут корм.
breed-fennec = Фенек
breed-fennec-flavour = Его большие уши слышат корм за дюнами.
breed-tortoise = Черепаха
breed-tortoise-flavour = К обеду не опаздывает, но и не спешит.
breed-ostrich = Страус
breed-ostrich-flavour = Бежит к миске быстрее, чем успеешь моргнуть.
breed-camel = Верблюд
breed-camel-flavour = Берёт в дорогу два горба вкусностей.

## Зелёные джунгли
breed-frog = Лягушка
breed-frog-flavour = Прыгает с плеском и радостным кваканьем.
breed-toucan = Тукан
breed-toucan-flavour = Яркий клюв у него в основном для красоты.
breed-monkey = Обезьянка
breed-monkey-flavour = Спускается с лиан при первом шорохе.
breed-tiger = Тигр
breed-tiger-flavour = Полосатый, тихий и втайне боится щекотки.
breed-elephant = Слон
breed-elephant-flavour = Никогда не забывает, где стоит миска.

## Ветреный берег
breed-crab = Краб
breed-crab-flavour = Бочком спешит к миске, клешни наготове.
breed-gull = Чайка
breed-gull-flavour = Кричит громче всех, когда видит крошку.
breed-otter = Выдра
breed-otter-flavour = Между кусочками плавает на спине.
breed-pelican = Пеликан
breed-pelican-flavour = Припасает полный клюв корма на потом.
breed-walrus = Морж
breed-walrus-flavour = Усатый старый моряк с клыками под стать.

## Золотая саванна
breed-warthog = Бородавочник
breed-warthog-flavour = Ест на коленях, хвост держит флагом.
breed-lion = Лев
breed-lion-flavour = Правит саванной, но миской делится.
breed-zebra = Зебра
breed-zebra-flavour = Нет двух одинаковых полосок.
breed-rhino = Носорог
breed-rhino-flavour = Тяжёлая поступь, доброе сердце.
breed-giraffe = Жираф
breed-giraffe-flavour = Без труда достаёт до верха ящика с кормом.

## Этапы, как их называет подсказка декора
stage-fence = забор
stage-haybales = тюки сена
stage-flowers = цветы
stage-barn = амбар
stage-windmill = мельница
stage-trees = деревья
stage-pond = пруд
stage-rocks = камни
stage-stable = конюшня
stage-pines = сосны
stage-mushrooms = грибы
stage-logs = брёвна
stage-cabin = избушка
stage-snowmen = снеговики
stage-icebergs = айсберги
stage-crystals = кристаллы
stage-igloo = иглу
stage-palms = пальмы
stage-cacti = кактусы
stage-spring = родник
stage-tent = шатёр
stage-bamboo = бамбук
stage-ferns = папоротники
stage-blooms = цветы джунглей
stage-ruins = руины
stage-shells = ракушки
stage-parasols = зонтики
stage-boat = лодка
stage-lighthouse = маяк
stage-grasses = травы
stage-acacias = акации
stage-mounds = термитники
stage-hut = хижина
